using System.Runtime.InteropServices;

namespace Lumavex.Rendering;

/// <summary>A band of triangles with round ends, built from one cross-section after another.</summary>
/// <remarks>
/// Unlike a row of strokes it does not overlap itself at gentle joints, so a translucent trail shows no beads. Skia
/// does not smooth the edges of triangles, so both sides fade out over one pixel.
/// </remarks>
internal sealed class Ribbon
{
    private const int CapSections = 4;

    // The cosine of the sharpest turn that is mitred. Beyond it the corner would grow a spike, so it is bevelled.
    private const float SharpestMitre = -0.2f;

    private readonly List<Vector2> _corners = [];
    private readonly List<SKColor> _colors = [];
    private Section? _last;
    private float _pixelSize;

    public void Begin(float pixelSize)
    {
        _corners.Clear();
        _colors.Clear();
        (_last, _pixelSize) = (null, pixelSize);
    }

    public void AddStart(Vector2 position, Vector2 direction, float radius, Color color)
    {
        for (var i = -CapSections; i <= 0; i++)
            AddCapSection(i, position, direction, radius, color);
    }

    public void AddEnd(Vector2 position, Vector2 direction, float radius, Color color)
    {
        for (var i = 0; i <= CapSections; i++)
            AddCapSection(i, position, direction, radius, color);
    }

    public void AddJoint(Vector2 position, Vector2 arriving, Vector2 leaving, float radius, Color color)
    {
        if (Vector2.Dot(arriving, leaving) is > SharpestMitre and var cosine)
        {
            AddSection(position, LeftOf(arriving + leaving) / (1 + cosine), radius, color);
            return;
        }
        AddSection(position, LeftOf(arriving), radius, color);
        AddSection(position, LeftOf(leaving), radius, color);
    }

    public void Draw(SKCanvas canvas, SKPaint paint) =>
        canvas.DrawTriangles(CollectionsMarshal.AsSpan(_corners), CollectionsMarshal.AsSpan(_colors), paint);

    private static Vector2 LeftOf(Vector2 direction) => new(-direction.Y, direction.X);

    private void AddCapSection(int step, Vector2 position, Vector2 direction, float radius, Color color)
    {
        var (sine, cosine) = float.SinCosPi(0.5f * step / CapSections);
        AddSection(position + direction * radius * sine, LeftOf(direction), radius * cosine, color);
    }

    private void AddSection(Vector2 centre, Vector2 left, float radius, Color color)
    {
        var (core, rim) = (MathF.Max(radius - _pixelSize / 2, 0), radius + _pixelSize / 2);
        var next = new Section(centre, left * core, left * rim, color.ToBytes());
        if (_last is { } last)
        {
            for (var lane = 0; lane < 3; lane++)
            {
                AddTriangle(last[lane], last[lane + 1], next[lane]);
                AddTriangle(last[lane + 1], next[lane + 1], next[lane]);
            }
        }
        _last = next;
    }

    private void AddTriangle(params ReadOnlySpan<(Vector2 Position, SKColor Color)> corners)
    {
        foreach (var (position, color) in corners)
        {
            _corners.Add(position);
            _colors.Add(color);
        }
    }

    /// <summary>Four corners across the band: the clear rim, the solid core's two sides, the other rim.</summary>
    private readonly record struct Section(Vector2 Centre, Vector2 ToCore, Vector2 ToRim, SKColor Color)
    {
        public (Vector2, SKColor) this[int index] => index switch
        {
            0 => (Centre + ToRim, Color.WithAlpha(0)),
            1 => (Centre + ToCore, Color),
            2 => (Centre - ToCore, Color),
            _ => (Centre - ToRim, Color.WithAlpha(0)),
        };
    }
}
