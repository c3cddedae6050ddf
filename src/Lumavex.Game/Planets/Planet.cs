namespace Lumavex.Game;

/// <summary>The base of the planets that act on the body that touches them.</summary>
public abstract class Planet : Component;
