using System.Runtime.InteropServices;

namespace Lumavex.Desktop.Logging;

/// <summary>
/// Standard output and error that may be closed, sent to a full disk or to a reader that has gone, and the game plays
/// on all the same: the log file keeps every line.
/// </summary>
internal static partial class StandardStreams
{
    private const int GetFlags = 1;
    private const int CloseOnExec = 1;

    /// <summary>Puts each console writer behind one that falls silent for good at its first failure.</summary>
    /// <remarks>
    /// The runtime opens a pipe for itself before the program starts, and a closed stream's number goes to it. With
    /// both streams closed, standard error would write into that pipe, so a number that was not handed down to the
    /// program is not written at all.
    /// </remarks>
    public static void Guard()
    {
        Console.SetOut(new FallingSilent(IsInherited(1) ? Console.Out : TextWriter.Null));
        Console.SetError(new FallingSilent(IsInherited(2) ? Console.Error : TextWriter.Null));
    }

    // Starting a program closes what is marked to be closed then, so a stream that was handed down has no such mark.
    private static bool IsInherited(int descriptor)
    {
        if (OperatingSystem.IsWindows())
            return true;
        try
        {
            return (DescriptorFlags(descriptor, GetFlags) & CloseOnExec) == 0;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int DescriptorFlags(int descriptor, int command);

    private sealed class FallingSilent(TextWriter stream) : TextWriter
    {
        private volatile bool _isSilent;

        public override System.Text.Encoding Encoding => stream.Encoding;

        public override void Write(char value) => Pass(value, static (to, each) => to.Write(each));

        public override void Write(char[] buffer, int index, int count) =>
            Pass((buffer, index, count), static (to, part) => to.Write(part.buffer, part.index, part.count));

        public override void Write(string? value) => Pass(value, static (to, text) => to.Write(text));

        // Passed on whole, so that lines from two threads are not mixed.
        public override void WriteLine(string? value) => Pass(value, static (to, line) => to.WriteLine(line));

        public override void Flush() => Pass(0, static (to, _) => to.Flush());

        // Each lambda is static, and so made once: a write allocates nothing for it.
        private void Pass<T>(T value, Action<TextWriter, T> write)
        {
            try
            {
                if (!_isSilent)
                    write(stream, value);
            }
            catch (Exception failure) when (Silences(failure))
            {
            }
        }

        private bool Silences(Exception failure) => failure.IsFileFailure() && (_isSilent = true);
    }
}
