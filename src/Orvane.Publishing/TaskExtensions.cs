using System.Runtime.CompilerServices;

namespace Orvane.Publishing;

/// <summary>Waiting for work whose failure is somebody else's to report.</summary>
internal static class TaskExtensions
{
    public static ConfiguredTaskAwaitable IgnoringFailure(this Task task) =>
        task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
}
