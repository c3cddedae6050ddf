namespace Lumavex.Bench;

/// <summary>A data folder that goes when it is disposed.</summary>
internal sealed class Scratch : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("lumavex-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
