using System.Globalization;

namespace Lumavex.Desktop.Windowing;

/// <summary>
/// Which moment of the physics each of the last pictures showed, and when it reached the screen: what the player saw
/// at a press, to set beside the step at which the press took effect.
/// </summary>
/// <remarks>Times are SDL's, in nanoseconds, as its events are stamped.</remarks>
internal sealed class ShownSteps
{
    private const int Kept = 16;

    // A picture can wait for the next frame to be shown, while that frame's is drawn.
    private readonly Queue<double> _drawn = new(capacity: 4);
    private readonly (ulong At, double Step)[] _shown = new (ulong, double)[Kept];
    private int _count;

    /// <summary>A picture has been drawn of this moment, counted in physics steps, and is yet to be shown.</summary>
    public void Drawn(double step) => _drawn.Enqueue(step);

    /// <summary>The oldest picture that was drawn and not yet shown is on the screen from now.</summary>
    public void Shown(ulong at)
    {
        if (_drawn.TryDequeue(out var step))
            _shown[_count++ % Kept] = (at, step);
    }

    /// <summary>The pictures kept, oldest first, as when (in ms) and which step, for the log.</summary>
    public string Describe()
    {
        var text = new System.Text.StringBuilder();
        for (var i = Math.Max(0, _count - Kept); i < _count; i++)
            text.Append(CultureInfo.InvariantCulture, $"{_shown[i % Kept].At / 1e6:F2}:{_shown[i % Kept].Step:F2} ");
        return text.ToString().TrimEnd();
    }

    /// <summary>The moment on the screen at that time, or null when it is older than the pictures kept.</summary>
    public double? StepAt(ulong at)
    {
        for (var i = _count - 1; i >= Math.Max(0, _count - Kept); i--)
        {
            if (_shown[i % Kept].At <= at)
                return _shown[i % Kept].Step;
        }
        return null;
    }
}
