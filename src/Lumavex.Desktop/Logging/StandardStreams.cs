namespace Lumavex.Desktop.Logging;

/// <summary>
/// Standard output and error that may be closed, sent to a full disk or to a reader that has gone, and the game plays
/// on all the same: the log file keeps every line.
/// </summary>
internal static class StandardStreams
{
    /// <summary>Puts each console writer behind one that falls silent for good at its first failure.</summary>
    /// <remarks>
    /// A closed stream fails with an access error: the runtime has given its number to a pipe of its own, which is
    /// open for reading only.
    /// </remarks>
    public static void Guard()
    {
        Console.SetOut(new FallingSilent(Console.Out));
        Console.SetError(new FallingSilent(Console.Error));
    }

    private sealed class FallingSilent(TextWriter stream) : TextWriter
    {
        private volatile bool _isSilent;

        public override System.Text.Encoding Encoding => stream.Encoding;

        public override void Write(char value)
        {
            try
            {
                if (!_isSilent)
                    stream.Write(value);
            }
            catch (Exception failure) when (Silences(failure))
            {
            }
        }

        public override void Write(char[] buffer, int index, int count)
        {
            try
            {
                if (!_isSilent)
                    stream.Write(buffer, index, count);
            }
            catch (Exception failure) when (Silences(failure))
            {
            }
        }

        public override void Write(string? value)
        {
            try
            {
                if (!_isSilent)
                    stream.Write(value);
            }
            catch (Exception failure) when (Silences(failure))
            {
            }
        }

        // Passed on whole, so that lines from two threads are not mixed.
        public override void WriteLine(string? value)
        {
            try
            {
                if (!_isSilent)
                    stream.WriteLine(value);
            }
            catch (Exception failure) when (Silences(failure))
            {
            }
        }

        public override void Flush()
        {
            try
            {
                if (!_isSilent)
                    stream.Flush();
            }
            catch (Exception failure) when (Silences(failure))
            {
            }
        }

        private bool Silences(Exception failure) => failure.IsFileFailure() && (_isSilent = true);
    }
}
