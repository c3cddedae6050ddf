using System.Diagnostics;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Lumavex.Bench;

/// <summary>Ways to time two things side by side. All times are medians.</summary>
internal static class Timing
{
    /// <summary>For calls that can simply be repeated: the nanoseconds of each benchmark method, by its name.</summary>
    public static Dictionary<string, double> OfMethods<T>()
    {
        var job = Job.ShortRun
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithIterationTime(TimeInterval.FromMilliseconds(100))
            .WithWarmupCount(8)
            .WithIterationCount(15);
        var config = ManualConfig.CreateEmpty()
            .AddJob(job)
            .AddLogger(NullLogger.Instance)
            .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "reports"))
            .WithOptions(ConfigOptions.DisableOptimizationsValidator);
        return BenchmarkRunner.Run<T>(config).Reports.ToDictionary(
            report => report.BenchmarkCase.Descriptor.WorkloadMethod.Name,
            report => report.ResultStatistics?.Median
                ?? throw new InvalidOperationException($"{report.BenchmarkCase} failed."));
    }

    /// <summary>For rounds that need setting up, and so time themselves. They take turns, to share any noise.</summary>
    /// <param name="seconds">The first half is only a warm-up, in which the runtime optimises the code.</param>
    public static (double First, double Second) OfRounds(Func<double> first, Func<double> second, double seconds)
    {
        List<(double First, double Second)> rounds = [];
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds || rounds.Count < 10;)
            rounds.Add((first(), second()));
        rounds = rounds[(rounds.Count / 2)..];
        return (rounds.Select(each => each.First).Percentile(50), rounds.Select(each => each.Second).Percentile(50));
    }

    /// <summary>The least value that at least that share of the values do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count * percent + 99) / 100 - 1];
    }
}
