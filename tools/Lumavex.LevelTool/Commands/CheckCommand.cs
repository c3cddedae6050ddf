/*
 * Checks the given levels, here or in several worker processes, and returns 0 only when all of
 * them hold. Run chooses the way by the count of levels; ShareOut starts the workers through
 * CheckElsewhere, and each answers with its reports as JSON on standard output. Both ways end in
 * Check, which turns a LevelException into a report.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Lumavex.LevelTool;

/// <summary>
/// Checks levels and prints a report for each. A process holds one run at a time, so it shares them out to copies of
/// itself.
/// </summary>
internal static class CheckCommand
{
    public const string WorkerFlag = "--worker";

    /// <summary>
    /// Eight levels make two workers; five make one, and are then checked in this process.
    /// </summary>
    private const int LevelsWorthAProcess = 3;

    public static int Run(LevelFolder folder, int[] numbers)
    {
        var workers = Math.Min(Environment.ProcessorCount, numbers.Length / LevelsWorthAProcess);
        var reports = workers <= 1 ? numbers.Select(number => Check(folder, number)) : ShareOut(numbers, workers);

        var failed = 0;
        foreach (var report in reports)
        {
            Console.WriteLine(report);
            failed += report.Faults.Count > 0 ? 1 : 0;
        }
        Console.WriteLine($"{numbers.Length - failed} of {numbers.Length} levels hold.");
        // An empty list of levels counts as a failure.
        return failed == 0 && numbers.Length > 0 ? 0 : 1;
    }

    public static int RunAsWorker(LevelFolder folder, int[] numbers)
    {
        // Nothing else may be written to standard output here, as the parent parses all of it.
        // Faults travel in the reports, so the exit code stays 0.
        Console.WriteLine(JsonSerializer.Serialize(numbers.Select(number => Check(folder, number))));
        return 0;
    }

    private static LevelReport Check(LevelFolder folder, int number)
    {
        try
        {
            return LevelCheck.Run(folder.Load(number));
        }
        catch (LevelException failure)
        {
            return new LevelReport(number, "", [failure.Message]);
        }
    }

    private static IEnumerable<LevelReport> ShareOut(int[] numbers, int workers)
    {
        var shares = numbers.Index().GroupBy(each => each.Index % workers, each => each.Item);
        // ToList starts every worker before the first is waited for; without it they would run one
        // after another.
        var tasks = shares.Select(share => CheckElsewhere([.. share])).ToList();
        return tasks.SelectMany(task => task.GetAwaiter().GetResult()).OrderBy(report => report.Number);
    }

    private static async Task<IEnumerable<LevelReport>> CheckElsewhere(int[] numbers)
    {
        string[] arguments =
            [typeof(CheckCommand).Assembly.Location, "check", WorkerFlag, .. numbers.Select(n => $"{n}")];
        using var worker = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Read before waiting for the exit: a worker that had filled the pipe would otherwise
        // never end.
        var output = await worker.StandardOutput.ReadToEndAsync();
        await worker.WaitForExitAsync();
        return worker.ExitCode == 0
            ? JsonSerializer.Deserialize<LevelReport[]>(output)!
            : numbers.Select(number => new LevelReport(number, "", ["The process that was checking it crashed."]));
    }
}
