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

    // A damaged copy whose whole entries are in use, but not yet anywhere else, so that it has to stay where it is.
    private string? _rescuedFrom;

    private PreferenceFile(string path, TimeProvider clock)
    {
        (_path, _clock) = (path, clock);
        _sparePath = Path.ChangeExtension(path, ".backup.json");
        _latest = _stored = Load(File.Exists(path));
        _writer = clock.CreateTimer(_ => Flush(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Raised on any thread when writes begin to fail, and each minute while new values fail.</summary>
    public event Action? WritingFailed;

    /// <summary>
    /// Whether the file was missing or could not be read, and its values were taken from the spare copy or from what
    /// was left of the two.
    /// </summary>
    public bool WasDamaged { get; private set; }

    /// <summary>Whether the file was set aside, and nothing in it or in the spare copy could be kept.</summary>
    public bool WasLost { get; private set; }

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
            var rescueFailure = _rescuedFrom is null ? null : MoveRescuedAside(values, out _);
            if ((rescueFailure ?? Replace(_path, values)) is { } failure)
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

    // Each step of the two below leaves the files so that the next start, should this one end there, comes to the same
    // values.
    private Dictionary<string, object> Load(bool isThere)
    {
        if (isThere && PreferenceJson.Read(_path) is { } values)
            return values;
        if (!isThere && !File.Exists(_sparePath))
            return [];
        if (PreferenceJson.Read(_sparePath) is not { } spare)
            return Rescue(isThere);

        var what = isThere ? $"could not be read and were kept as {SetAside(_path)}" : "were missing";

        // A rename needs no free space, and a full disk is a likely cause of the damage.
        File.Move(_sparePath, _path);
        Replace(_sparePath, spare);
        Log.Warning($"The preferences {what}; the last good copy is used.");
        WasDamaged = true;
        return spare;
    }

    /// <summary>With no copy whole, keeps what is whole in the one that has more of it, and sets both aside.</summary>
    private Dictionary<string, object> Rescue(bool isThere)
    {
        var hasSpare = File.Exists(_sparePath);
        var what = (isThere, hasSpare) switch
        {
            (true, true) => "Neither the preferences nor their spare copy could be read",
            (true, false) => "The preferences could not be read, and there is no spare copy",
            _ => "The preferences were missing, and their spare copy could not be read",
        };
        var fromMain = isThere ? PreferenceJson.ReadWhole(_path) : [];
        var fromSpare = hasSpare ? PreferenceJson.ReadWhole(_sparePath) : [];
        var (source, other, kept) = isThere && fromMain.Count >= fromSpare.Count
            ? (_path, _sparePath, fromMain)
            : (_sparePath, _path, fromSpare);

        List<string> keptAs = File.Exists(other) ? [SetAside(other)] : [];
        if (kept.Count == 0)
        {
            keptAs.Add(SetAside(source));
            Log.Warning($"{what}, and nothing in them was whole; they were kept as {string.Join(" and ", keptAs)}.");
            WasLost = true;
            return [];
        }

        WasDamaged = true;
        _rescuedFrom = source;
        if (MoveRescuedAside(kept, out var sourceKeptAs) is { } failure)
        {
            Log.Warning($"{what}; the {kept.Count} entries that were whole in {Path.GetFileName(source)} are used, and"
                + $" it stays until they can be written: {failure.Message}");
            return kept;
        }
        Replace(source, kept);
        Log.Warning($"{what}; they were kept as {string.Join(" and ", [.. keptAs, sourceKeptAs])}, and the"
            + $" {kept.Count} entries that were whole in {Path.GetFileName(source)} are used.");
        return kept;
    }

    /// <summary>Writes the values to the other copy's place first, so that the next start finds them either way.</summary>
    /// <returns>What went wrong, if anything; the damaged copy then stays.</returns>
    private Exception? MoveRescuedAside(IReadOnlyDictionary<string, object> values, out string? keptAs)
    {
        keptAs = null;
        if (Replace(_rescuedFrom == _path ? _sparePath : _path, values) is { } failure)
            return failure;
        try
        {
            (keptAs, _rescuedFrom) = (SetAside(_rescuedFrom!), null);
            return null;
        }
        catch (Exception moveFailure) when (moveFailure.IsFileFailure())
        {
            return moveFailure;
        }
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
