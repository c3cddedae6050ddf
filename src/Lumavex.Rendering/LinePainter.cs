/*
 * Paints a line's points as evenly spaced dots or as one continuous ribbon. Draw first has Measure
 * copy the usable points into _points, each with its distance along the line, and the later steps
 * read that list instead of the renderer's own. During a survey it paints nothing: Note hands
 * Changes the line's bounds and a hash of its look. The paint, list and ribbon are reused from
 * line to line, so calls to Draw must not overlap.
 */
using System.Runtime.InteropServices;

namespace Lumavex.Rendering;

/// <summary>Draws lines whose width and colour change along their length.</summary>
internal sealed class LinePainter(ShaderLibrary shaders, Changes changes) : IDisposable
{
    private const float ShortestSegment = 1e-4f;

    // A point that has flown off towards infinity must not stall the frame with dots that nobody sees.
    private const int MostDots = 4096;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly List<(Vector2 Position, float Distance)> _points = [];
    private readonly Ribbon _ribbon = new();

    public void Draw(SKCanvas canvas, LineRenderer line, float pixelsPerUnit)
    {
        Measure(line.Points);
        if (_points.Count < 2)
            return;
        if (changes.IsSurveying)
        {
            Note(canvas, line, pixelsPerUnit);
            return;
        }
        shaders.Apply(line.Material, _paint, canvas);
        // Zero or negative spacing must go to the ribbon, as the dots' loop would not advance
        // along the line.
        if (line.DotSpacing > 0)
            DrawDots(canvas, line);
        else
            DrawRibbon(canvas, line, 1 / pixelsPerUnit);
    }

    public void Dispose() => _paint.Dispose();

    private void Note(SKCanvas canvas, LineRenderer line, float pixelsPerUnit)
    {
        var look = new HashCode();
        var (min, max) = (_points[0].Position, _points[0].Position);
        foreach (var (position, _) in CollectionsMarshal.AsSpan(_points))
        {
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
            look.Add(position);
        }
        look.Add(HashCode.Combine(line.StartColor, line.EndColor, line.Color, line.StartWidth, line.EndWidth));
        // The zoom is hashed too, since the ribbon's faded rim is one pixel wide whatever the
        // scale.
        look.Add(HashCode.Combine(line.DotSpacing, pixelsPerUnit, shaders.Digest(line.Material, canvas)));
        // A mitred joint reaches out further than the half width.
        var reach = MathF.Max(line.StartWidth, line.EndWidth);
        // The sharpest mitre, at a cosine of -0.2, stretches the radius by sqrt(2 / 0.8), about
        // 1.58, which the full width, two radii, covers.
        var bounds = new SKRect(min.X - reach, min.Y - reach, max.X + reach, max.Y + reach);
        changes.Note(canvas, line, bounds, look.ToHashCode());
    }

    private void Measure(List<Vector3> points)
    {
        _points.Clear();
        foreach (var point in CollectionsMarshal.AsSpan(points))
        {
            var position = point.AsVector2();
            // Squaring overflows for huge finite coordinates as well; the line ends before such a
            // point, even if later ones are usable.
            if (!float.IsFinite(position.LengthSquared()))
                break;
            // Skipping points too close to the last one kept leaves DirectionAfter a difference it
            // can normalise.
            if (_points.Count == 0)
                _points.Add((position, 0));
            else if (Vector2.Distance(_points[^1].Position, position) is >= ShortestSegment and var length)
                _points.Add((position, _points[^1].Distance + length));
        }
    }

    private (float Radius, Color Color) LookAt(float distance, LineRenderer line)
    {
        // Halfway along a line whose width goes from 4 to 2, the share is 0.5, the width 3 and the
        // radius 1.5.
        var share = distance / _points[^1].Distance;
        var color = Color.Lerp(line.StartColor, line.EndColor, share) * line.Color;
        return (float.Lerp(line.StartWidth, line.EndWidth, share) / 2, color);
    }

    private void DrawDots(SKCanvas canvas, LineRenderer line)
    {
        // The dot count runs on across corners: with spacing 2 and points at distances 0, 3 and 5,
        // the first segment gets dots at 0 and 2, the second at 4.
        for (int i = 1, dot = 0; i < _points.Count; i++)
        {
            var (from, to) = (_points[i - 1], _points[i]);
            for (float distance; dot < MostDots && (distance = dot * line.DotSpacing) <= to.Distance; dot++)
            {
                var (radius, color) = LookAt(distance, line);
                var share = (distance - from.Distance) / (to.Distance - from.Distance);
                _paint.ColorF = color.ToSkia();
                canvas.DrawCircle(Vector2.Lerp(from.Position, to.Position, share).ToSkia(), radius, _paint);
            }
        }
    }

    private void DrawRibbon(SKCanvas canvas, LineRenderer line, float pixelSize)
    {
        _ribbon.Begin(pixelSize);
        for (var i = 0; i < _points.Count; i++)
        {
            var (position, distance) = _points[i];
            var (radius, color) = LookAt(distance, line);
            if (i == 0)
                _ribbon.AddStart(position, DirectionAfter(0), radius, color);
            else if (i == _points.Count - 1)
                _ribbon.AddEnd(position, DirectionAfter(i - 1), radius, color);
            else
                _ribbon.AddJoint(position, DirectionAfter(i - 1), DirectionAfter(i), radius, color);
        }
        // The triangles' colours multiply the paint's, which may still hold the last dot's colour.
        _paint.Color = SKColors.White;
        _ribbon.Draw(canvas, _paint);
    }

    private Vector2 DirectionAfter(int index) =>
        Vector2.Normalize(_points[index + 1].Position - _points[index].Position);
}
