namespace Orvane.Publishing.Channels;

/// <summary>Names the mistake when a bridge is used before its start-up.</summary>
internal static class StartUp
{
    public static InvalidOperationException Missing(string operation) => new($"Call {operation} first.");
}
