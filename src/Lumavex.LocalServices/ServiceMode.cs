namespace Lumavex.LocalServices;

/// <summary>How a local service answers.</summary>
public enum ServiceMode
{
    Work,
    Fail,

    /// <summary>It never answers.</summary>
    Stall,
}
