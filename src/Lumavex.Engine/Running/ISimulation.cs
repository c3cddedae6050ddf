namespace Lumavex.Engine;

/// <summary>A physics world's share of a physics step.</summary>
internal interface ISimulation
{
    /// <summary>Moves the bodies by one step, calling no game code.</summary>
    void Step();

    /// <summary>Tells components of the step's contacts, once the world is free to be changed again.</summary>
    void DeliverContacts();
}
