namespace Lumavex.Desktop.Tests.Fixtures;

/// <summary>An empty folder that lasts as long as a test.</summary>
internal sealed class TempFolder : IDisposable
{
    private bool _isReadOnly;

    public string Root { get; } = Directory.CreateTempSubdirectory("lumavex-").FullName;

    public string this[string name] => Path.Combine(Root, name);

    /// <summary>With all that is in it. This binds a <see cref="GameProcess"/>, but not the superuser.</summary>
    public void SetReadOnly(bool isReadOnly)
    {
        using var chmod = new ChildProcess("chmod", ["-R", isReadOnly ? "a-w" : "u+w", Root]);
        chmod.WaitForExit();
        _isReadOnly = isReadOnly;
    }

    public void Dispose()
    {
        if (_isReadOnly)
            SetReadOnly(false);
        Directory.Delete(Root, recursive: true);
    }
}
