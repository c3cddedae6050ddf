namespace TarnCore;

/// <summary>The common base of the framework's components.</summary>
public class TarnBehaviour : Component;
