namespace Lumavex.Desktop.Storage;

/// <summary>Preferences in a file that is whole at every moment, with a spare copy against later damage.</summary>
internal sealed class PreferenceFile : IPreferenceStore, IDisposable
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan ReminderDelay = TimeSpan.FromMinutes(1);

    private readonly string _path;
    private readonly string _sparePath;
    private readonly TimeProvider _clock;
    private readonly ITimer _writer;
    private readonly Lock _writing = new();
    private volatile IReadOnlyDictionary<string, object> _latest;
    private volatile IReadOnlyDictionary<string, object> _stored;
    private (IReadOnlyDictionary<string, object> Values, long Time)? _reported;

    private PreferenceFile(string path, TimeProvider clock)
    {
        (_path, _clock) = (path, clock);
        _sparePath = Path.ChangeExtension(path, ".backup.json");
        _latest = _stored = File.Exists(path) ? PreferenceJson.Read(path) ?? Recover() : [];
        _writer = clock.CreateTimer(_ => Flush(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Raised on any thread when writes begin to fail, and each minute while new values fail.</summary>
    public event Action? WritingFailed;

    /// <summary>Whether the file could not be read, and was set aside.</summary>
    public bool WasDamaged { get; private set; }

    /// <summary>Whether there are values that the file does not hold yet.</summary>
    public bool IsBehind => _latest != _stored;

    /// <summary>Why the last write that failed did so.</summary>
    public Exception? LastFailure { get; private set; }

    /// <exception cref="CannotRunException">The file is damaged and cannot be moved out of the way.</exception>
    public static PreferenceFile Open(string path, TimeProvider clock)
    {
        try
        {
            return new PreferenceFile(path, clock);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            throw new CannotRunException(
                $"{path} can be neither read nor set aside; check its permissions, or move it away.");
        }
    }

    public IReadOnlyDictionary<string, object> Load() => _latest;

    public void Save(IReadOnlyDictionary<string, object> values)
    {
        _latest = values;
        _writer.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    public void Flush()
    {
        lock (_writing)
        {
            var values = _latest;
            if (values == _stored)
                return;
            if (Replace(_path, values) is { } failure)
            {
                RetryLater(values, failure);
                return;
            }

            (_stored, _reported) = (values, null);
            if (Replace(_sparePath, values) is { } spareFailure)
                Log.Warning($"The spare copy of the preferences could not be written: {spareFailure.Message}");
        }
    }

    public void Dispose()
    {
        Flush();
        _writer.Dispose();
    }

    /// <returns>What went wrong, if anything; the file is then as it was.</returns>
    private static Exception? Replace(string path, IReadOnlyDictionary<string, object> values)
    {
        try
        {
            AtomicFile.Write(path, PreferenceJson.Write(values));
            return null;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return failure;
        }
    }

    private void RetryLater(IReadOnlyDictionary<string, object> values, Exception failure)
    {
        LastFailure = failure;
        _writer.Change(RetryDelay, Timeout.InfiniteTimeSpan);
        if (_reported is var (reported, time) && (reported == values || _clock.GetElapsedTime(time) < ReminderDelay))
            return;
        _reported = (values, _clock.GetTimestamp());
        Log.Error($"The preferences could not be saved, and will be tried again: {failure.Message}");
        WritingFailed?.Invoke();
    }

    private Dictionary<string, object> Recover()
    {
        var keptAs = SetAside(_path);
        WasDamaged = true;
        if (PreferenceJson.Read(_sparePath) is { } spare)
        {
            // A rename needs no free space, and a full disk is a likely cause of the damage.
            File.Move(_sparePath, _path);
            Replace(_sparePath, spare);
            Log.Warning($"The preferences could not be read and were kept as {keptAs}; the last good copy is used.");
            return spare;
        }

        if (File.Exists(_sparePath))
            SetAside(_sparePath);
        Log.Warning($"The preferences could not be read and were kept as {keptAs}; there is no good copy to use.");
        return [];
    }

    private static string SetAside(string path)
    {
        var free = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(path, $".damaged-{number}.json"))
            .First(name => !Path.Exists(name));
        File.Move(path, free);
        return free;
    }
}
