namespace Lumavex.Bench;

/// <summary>One result, and the most that it may be.</summary>
/// <param name="Details">The measurements behind the value, for people.</param>
internal sealed record Figure(string Name, double Value, double Limit, string Details);
