using System.Runtime.CompilerServices;
using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>An analytics service that writes down what it is told, but never a key or a token.</summary>
/// <remarks>Set to fail, it still starts, but its reports throw. Set to stall, it drops everything.</remarks>
internal abstract class LocalReporter(string service, JsonLinesFile file)
{
    protected const string SetToFail = "the local service is set to fail";

    protected abstract ServiceMode Mode { get; }

    /// <summary>Writes down a step of the service's own.</summary>
    protected void Note(object? details = null, string? name = null, [CallerMemberName] string call = "")
    {
        if (Mode == ServiceMode.Work)
            file.Append(service, call, name, details);
    }

    /// <summary>Writes down a report of the game's.</summary>
    protected void Report(string? name, object? properties, [CallerMemberName] string call = "")
    {
        if (Mode == ServiceMode.Fail)
            throw new InvalidOperationException($"{service}: {SetToFail}");
        Note(properties, name, call);
    }
}

/// <summary>A reporter that takes events and user properties.</summary>
internal abstract class LocalTracker(string service, JsonLinesFile file) : LocalReporter(service, file), IEventTracker
{
    protected AutoTrackEvents AutoTracked { get; private set; }

    public void EnableAutoTrack(AutoTrackEvents events)
    {
        AutoTracked = events;
        Note(new { events });
    }

    public void Track(string eventName, IReadOnlyDictionary<string, object>? properties) =>
        Report(eventName, properties?.ToDictionary());

    public void UserSet(IReadOnlyDictionary<string, object> properties) => Report(null, properties.ToDictionary());

    public void UserSetOnce(IReadOnlyDictionary<string, object> properties) => Report(null, properties.ToDictionary());

    public void UserAdd(IReadOnlyDictionary<string, object> properties) => Report(null, properties.ToDictionary());
}
