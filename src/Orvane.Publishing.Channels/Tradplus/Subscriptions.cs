/*
 * Remembers, for each handler it subscribes, a closure that unsubscribes it from the same plugin
 * instance, so a group can be dropped at once. Both methods return the instance, so
 * Clear().Add(...) replaces a group.
 */
using System.Collections.Concurrent;

namespace Orvane.Publishing.Runtime.TradplusSDK;

/// <summary>Handlers on the plugin's events that are dropped together. Safe from any thread.</summary>
internal sealed class Subscriptions
{
    private readonly ConcurrentQueue<Action> _removals = new();

    public Subscriptions Add<THandler>(TradplusEvent<THandler> pluginEvent, THandler handler) where THandler : Delegate
    {
        var plugin = Application.Services.Get<ITradplusPlugin>();
        plugin.Subscribe(pluginEvent, handler);
        _removals.Enqueue(() => plugin.Unsubscribe(pluginEvent, handler));
        return this;
    }

    public Subscriptions Clear()
    {
        // Each removal is dequeued by one caller only, so overlapping calls never run the same one
        // twice.
        while (_removals.TryDequeue(out var remove))
            remove();
        return this;
    }
}
