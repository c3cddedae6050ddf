/*
 * Base colours that sprites, bursts and materials share, mostly softened with Faded or Paled where
 * they are used. A change here therefore reaches the picture of a piece, its trail or glow and its
 * burst together. Many are baked into static sprites when those are first built.
 */
using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>The playfield's colours. Each kind of piece owns one, and only the goal is gold.</summary>
public static class Hues
{
    public static readonly Color Night = Color.Hex(0x060A18);
    public static readonly Color Steel = Color.Hex(0x8FA3C8);
    public static readonly Color DarkSteel = Color.Hex(0x1B2440);
    public static readonly Color Player = Color.Hex(0x5FE3FF);
    public static readonly Color Gold = Color.Hex(0xFFC94A);
    public static readonly Color BlackHole = Color.Hex(0xB070FF);
    public static readonly Color Orbit = Color.Hex(0x7FB2FF);
    public static readonly Color Cannon = Color.Hex(0xFF7043);
    public static readonly Color Ghost = Color.Hex(0xCDB4FF);
    public static readonly Color Shield = Color.Hex(0x52F2A8);
    public static readonly Color Crash = Color.Hex(0xFF7420);
    public static readonly Color Hint = Color.Hex(0xFFE08A);
}
