/*
 * Paints each chapter's sky from layers of smooth noise over a lattice of random numbers. Of picks
 * one of the shared instances, whose constructor fills the lattice and then hands ColorAt to the
 * texture. ColorAt mixes three colours by several calls of Clouds, which sums octaves of Noise,
 * which in turn blends lattice values read through Knot. Nothing writes to the lattice after
 * construction, which matters because the painting can run on other threads.
 */
using System.Runtime.CompilerServices;
using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>
/// A chapter's clouds of gas, as a tile that repeats without a seam. They stay dark, so that pieces stand out.
/// </summary>
internal sealed class Nebula
{
    private const float Period = 26;
    private const int Pixels = 512;
    private const int LatticeSide = 128;

    private static readonly Nebula[] Chapters =
    [
        new(seed: 3, night: 0x050919, gas: 0x15327A, glow: 0x1E7FA8),
        new(seed: 14, night: 0x030D14, gas: 0x0B4552, glow: 0x2A8A6E),
        new(seed: 5, night: 0x0E0712, gas: 0x481733, glow: 0xA84434),
        new(seed: 26, night: 0x080718, gas: 0x281B62, glow: 0x4A6CCB),
        new(seed: 7, night: 0x0B0616, gas: 0x4B1663, glow: 0xA02F72),
        new(seed: 8, night: 0x05060F, gas: 0x16306E, glow: 0xC2487E),
    ];

    private readonly float[] _lattice = new float[LatticeSide * LatticeSide];
    private readonly Color _night, _gas, _glow;
    private readonly Texture _texture;

    private Nebula(int seed, uint night, uint gas, uint glow)
    {
        // The fixed seed fills the lattice with the same numbers each time, from 0 up to but not
        // including 1. Lattice and colours come before the texture, since ColorAt reads them.
        var random = new Random(seed);
        foreach (ref var value in _lattice.AsSpan())
            value = random.NextSingle();
        (_night, _gas, _glow) = (Color.Hex(night), Color.Hex(gas), Color.Hex(glow));
        var size = new Vector2(Period);
        _texture = new Texture(Pixels, ColorAt);
        Tile = new Sprite("Nebula", size, new Shape(new Outline.Box(size), new Brush.Tiled(_texture, Period)));
    }

    public Sprite Tile { get; }

    /// <summary>For a sky that is about to be shown, whose first frame would otherwise wait for its painting.</summary>
    public void PaintAhead() => _ = _texture.PaintAhead();

    /// <summary>
    /// Chapter 1 gives the first entry, 6 the last and 7 the first again; zero and negative numbers
    /// count as 1.
    /// </summary>
    public static Nebula Of(int chapter) => Chapters[(Math.Max(chapter, 1) - 1) % Chapters.Length];

    /// <summary>
    /// Gives 0 up to from and 1 beyond to, with a soft rise between: Ramp(0.5, 0.68, 0.545) is a
    /// quarter of the way and gives about 0.16. The two bounds must differ.
    /// </summary>
    private static float Ramp(float from, float to, float value) =>
        Ease(Math.Clamp((value - from) / (to - from), 0, 1));

    /// <summary>
    /// The slope is zero at 0 and at 1, so neighbouring noise cells meet without a crease.
    /// </summary>
    private static float Ease(float share) => share * share * (3 - 2 * share);

    // A scene waits for this, and it is over before the runtime would think of optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Color ColorAt(Vector2 point)
    {
        var (x, y) = (point.X, point.Y);
        // Shifting the point by up to 0.11 bends the clouds. The shift itself repeats with the
        // tile, so the seam stays closed.
        var u = x + 0.11f * Clouds(x, y, 4, octaves: 4, layer: 1);
        var v = y + 0.11f * Clouds(x, y, 4, octaves: 4, layer: 2);

        // Slanted by whole periods, which hides the lattice's axes and still repeats.
        var density = Clouds(u + v, v - u, 3, octaves: 6, layer: 3);
        // Peaks at 1 where the noise is 0.5 and is down to 0 at 0.3 and 0.7, which draws thin
        // lines along the middle level.
        var ridge = 1 - Math.Abs(Clouds(u, v + u, 3, octaves: 6, layer: 4) - 0.5f) * 5;
        var dust = Ramp(0.5f, 0.68f, Clouds(u, v, 9, octaves: 5, layer: 5));

        var thickness = Ramp(0.32f, 0.78f, density) * (1 - 0.5f * dust);
        var filament = Ramp(0.1f, 1.25f, ridge);
        var gas = Color.Lerp(_night, _gas, 0.06f + 0.62f * thickness);
        // A ridge of 1 gives a filament of about 0.88, so the glow's share stays below 0.44.
        // Squaring narrows the lines.
        return Color.Lerp(gas, _glow, 0.56f * thickness * filament * filament);
    }

    /// <summary>
    /// Repeats whenever x or y grows by 1, because cells is a whole number in each octave. Dividing
    /// by the total weight keeps the result between 0 and 1. With more than 8 octaves a layer would
    /// run into the lattice offsets of the next.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Clouds(float x, float y, int cells, int octaves, int layer)
    {
        float sum = 0, total = 0, weight = 1;
        for (var i = 0; i < octaves; i++, cells *= 2, weight *= 0.56f)
        {
            sum += weight * Noise((x + 0.37f * i) * cells, (y + 0.61f * i) * cells, cells, (layer * 8 + i) * 397);
            total += weight;
        }
        return sum / total;
    }

    /// <summary>
    /// The cast to int cuts towards zero, so two periods are added first to make it round down for
    /// negative input too. That holds down to -2 periods; v - u reaches about -1.11 for points
    /// between 0 and 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Noise(float x, float y, int cells, int start)
    {
        (x, y) = (x + 2 * cells, y + 2 * cells);
        var (across, up) = (Ease(x - (int)x), Ease(y - (int)y));
        var (column, row) = ((int)x % cells, (int)y % cells);
        // The last column and row take the first as their neighbour, which closes the seam: with 4
        // cells, column 3 blends into column 0.
        var (left, right) = (start + column, start + (column + 1 == cells ? 0 : column + 1));
        var (below, above) = (row * LatticeSide, (row + 1 == cells ? 0 : row + 1) * LatticeSide);
        var lower = float.Lerp(Knot(below + left), Knot(below + right), across);
        var upper = float.Lerp(Knot(above + left), Knot(above + right), across);
        return float.Lerp(lower, upper, up);
    }

    /// <summary>
    /// The offsets run past the lattice, as layer 5 alone starts its fifth octave at 17468 of
    /// 16384, so the index wraps round.
    /// </summary>
    private float Knot(int index) => _lattice[(uint)index % (LatticeSide * LatticeSide)];
}
