using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lumavex.Desktop.Tests.Fixtures;

/// <summary>Another program, with its output collected. Disposing it ends it.</summary>
internal class ChildProcess : IDisposable
{
    // Far longer than anything should take, since a slow machine must not fail a test.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly ConcurrentQueue<string> _lines = new();
    private readonly Process _process;

    /// <param name="environment">A null value removes the variable.</param>
    public ChildProcess(
        string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += Collect;
        _process.ErrorDataReceived += Collect;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Both output streams, so far.</summary>
    public IReadOnlyList<string> Lines => [.. _lines];

    /// <summary>Polls until the condition holds. Fails with the program's output if it ends first.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition(); Thread.Sleep(20))
        {
            if ((_process.HasExited || Stopwatch.GetElapsedTime(start) > Patience) && !condition())
                Assert.Fail($"Waited in vain for {what}. The output was:\n{string.Join('\n', Lines)}");
        }
    }

    public void WaitForLine(string part) => WaitUntil(() => Lines.Any(line => line.Contains(part)), $"\"{part}\"");

    /// <summary>Gives the input, and waits for a line that the program had not written before it.</summary>
    public void Expect(string part, Action input)
    {
        var seen = _lines.Count;
        input();
        WaitUntil(() => _lines.Skip(seen).Any(line => line.Contains(part)), $"\"{part}\"");
    }

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"It did not end. The output was:\n{string.Join('\n', Lines)}");

        // Only the wait without a limit also waits for the last of the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <param name="name">Such as TERM.</param>
    public void Signal(string name)
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill -{name} {_process.Id}"]);
        kill.WaitForExit();
    }

    /// <summary>SIGKILL, with no delay. Safe from any thread.</summary>
    public void Kill() => _process.Kill();

    public void Dispose()
    {
        Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private void Collect(object sender, DataReceivedEventArgs output)
    {
        if (output.Data is { } line)
            _lines.Enqueue(line);
    }
}
