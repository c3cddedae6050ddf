namespace TarnCore;

/// <summary>The base of the components that sit on an actor's root.</summary>
public class Owner : Component;
