namespace Lumavex.Engine;

/// <summary>Tells the disk's refusals from mistakes in the code.</summary>
public static class FileFailures
{
    public static bool IsFileFailure(this Exception failure) => failure is IOException or UnauthorizedAccessException;
}
