namespace Orvane.Publishing;

/// <summary>The online login's user interface, which this build does without: the login is silent.</summary>
public sealed class HalvexLoginUI : Singleton<HalvexLoginUI>;
