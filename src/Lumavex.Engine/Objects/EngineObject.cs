using System.Diagnostics.CodeAnalysis;

namespace Lumavex.Engine;

/// <summary>Anything that has an identity in a run: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int _lastId;

    /// <summary>Unique in the process, and rising in the order of construction.</summary>
    public int Id { get; } = Interlocked.Increment(ref _lastId);

    public virtual string Name { get; set; } = "";

    internal bool IsDestroyed { get; set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>The one test of whether an object can still be used.</summary>
public static class Liveness
{
    /// <summary>False for null, and from the moment an object's destruction has been carried out.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
