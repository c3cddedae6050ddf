namespace Lumavex.Rendering;

/// <summary>
/// Finds the parts of the screen that a frame would draw differently from the frame before, so that only they are
/// drawn again, and a frame with nothing new not at all.
/// </summary>
/// <remarks>
/// The painters first note everything that they would draw, in order: what it is, where on the screen it reaches, and a
/// digest of the rest of its look. A pixel that no changed, new or vanished thing reaches is drawn by the same things
/// in the same order as before, and so stays as it was.
/// </remarks>
internal sealed class Changes
{
    // Beyond its bounds a thing may reach by its anti-aliased edge, and a pre-painted mask by its margin.
    private const float Bleed = 4;

    // Two parts are drawn as one where that adds little; beyond this many parts, or this share of the screen, all is.
    private const float Waste = 0.25f;
    private const int MostParts = 8;
    private const float MostShare = 0.6f;

    private const int Lookahead = 16;

    private readonly List<SKRectI> _damage = [];
    private List<Thing> _last = [], _next = [];
    private SKRectI _screen;
    private int _lastBackground;

    /// <summary>While this is on, painters note what they would draw and draw nothing.</summary>
    public bool IsSurveying { get; private set; }

    /// <summary>Where the picture must be drawn again, in pixels; empty when it stands as it is.</summary>
    public IReadOnlyList<SKRectI> Damage => _damage;

    public void BeginSurvey()
    {
        IsSurveying = true;
        _next.Clear();
    }

    /// <param name="what">The thing itself, such as a sprite or a label.</param>
    /// <param name="bounds">In the canvas's present coordinates.</param>
    /// <param name="look">A digest of all else that decides how it looks there, its matrix aside.</param>
    public void Note(SKCanvas canvas, object what, SKRect bounds, int look)
    {
        var matrix = canvas.TotalMatrix;
        _next.Add(new Thing(what, matrix, SKRect.Inflate(matrix.MapRect(bounds), Bleed, Bleed), look));
    }

    /// <param name="size">All of the canvas, in pixels.</param>
    /// <param name="background">A digest of what the canvas is cleared to.</param>
    /// <param name="isFresh">Whether the canvas holds nothing of the last picture.</param>
    public void EndSurvey(SKRectI size, int background, bool isFresh)
    {
        IsSurveying = false;
        _damage.Clear();
        if (isFresh || size != _screen || background != _lastBackground)
        {
            _damage.Add(size);
        }
        else
        {
            Compare();
            Settle(size);
        }
        (_screen, _lastBackground, _last, _next) = (size, background, _next, _last);
    }

    // Pairs the things of the last picture with those of the next, in order, so that one that appears or vanishes
    // does not count everything after it as changed. A pixel that no unpaired thing reaches, and no pair that differs,
    // is drawn by the same things in the same order as before, however they are paired.
    private void Compare()
    {
        var (i, j) = (0, 0);
        while (i < _last.Count || j < _next.Count)
        {
            if (i == _last.Count)
                Add(_next[j++].Bounds);
            else if (j == _next.Count)
                Add(_last[i++].Bounds);
            else if (ReferenceEquals(_last[i].What, _next[j].What))
            {
                if (_last[i] != _next[j])
                {
                    Add(_last[i].Bounds);
                    Add(_next[j].Bounds);
                }
                (i, j) = (i + 1, j + 1);
            }
            else
            {
                var (again, still) = (Find(_next, j + 1, _last[i].What), Find(_last, i + 1, _next[j].What));
                if (again >= 0 && (still < 0 || again - j <= still - i))
                {
                    while (j < again)
                        Add(_next[j++].Bounds);
                }
                else if (still >= 0)
                {
                    while (i < still)
                        Add(_last[i++].Bounds);
                }
                else
                {
                    Add(_last[i++].Bounds);
                    Add(_next[j++].Bounds);
                }
            }
        }
    }

    // Looks only a few things ahead: one that moved further in the order counts as vanished there and new here.
    private static int Find(List<Thing> things, int from, object what)
    {
        for (var i = from; i < Math.Min(things.Count, from + Lookahead); i++)
        {
            if (ReferenceEquals(things[i].What, what))
                return i;
        }
        return -1;
    }

    /// <summary>A digest of a matrix's entries.</summary>
    public static int Digest(in SKMatrix matrix) => HashCode.Combine(
        HashCode.Combine(matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY),
        HashCode.Combine(matrix.ScaleY, matrix.TransY, matrix.Persp0, matrix.Persp1, matrix.Persp2));

    private void Add(SKRect bounds)
    {
        var area = SKRectI.Ceiling(bounds, outwards: true);
        var intersection = SKRectI.Intersect(area, _screen);
        if (!intersection.IsEmpty)
            _damage.Add(intersection);
    }

    private void Settle(SKRectI screen)
    {
        for (var i = 0; i < _damage.Count; i++)
        {
            for (var j = _damage.Count - 1; j > i; j--)
            {
                if (!IsWorthJoining(_damage[i], _damage[j]))
                    continue;
                _damage[i] = SKRectI.Union(_damage[i], _damage[j]);
                _damage.RemoveAt(j);
                j = _damage.Count;
            }
        }

        long area = 0;
        foreach (var part in _damage)
            area += Area(part);
        if (_damage.Count > MostParts || area > MostShare * screen.Width * screen.Height)
        {
            _damage.Clear();
            _damage.Add(screen);
        }
    }

    // Each pass costs a little of its own, and a pixel that two parts share is drawn twice.
    private static bool IsWorthJoining(SKRectI one, SKRectI other)
    {
        var joined = Area(SKRectI.Union(one, other));
        return joined <= (1 + Waste) * (Area(one) + Area(other) - Area(SKRectI.Intersect(one, other)));
    }

    private static long Area(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;

    private readonly record struct Thing(object What, SKMatrix Matrix, SKRect Bounds, int Look);
}
