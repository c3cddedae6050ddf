/*
 * Groups the levels, which are numbered from 1, ten at a time into a fixed list of chapters with a
 * name and a colour each.
 */
using Lumavex.Engine.Graphics;

namespace Lumavex.Content.Screens;

/// <summary>Ten levels that share a theme.</summary>
internal sealed record Chapter(int Number, string Name, Color Color)
{
    public const int Length = 10;

    public static IReadOnlyList<Chapter> All { get; } =
    [
        new(1, "引力初探", Color.Hex(0x6FB6FF)),
        new(2, "环绕轨道", Color.Hex(0x5FE3D0)),
        new(3, "炮台与转轮", Color.Hex(0xFF9A6B)),
        new(4, "幽灵与护盾", Color.Hex(0xC0A3FF)),
        new(5, "传送与摆动", Color.Hex(0xFF8FC4)),
        new(6, "群星之海", Color.Hex(0xFFD673)),
    ];

    public int FirstLevel => (Number - 1) * Length + 1;

    public string Ordinal => $"第{"一二三四五六"[Number - 1]}章";

    /// <summary>
    /// Level 10 gives index 0 and level 11 index 1; 61 lies beyond the list and throws.
    /// </summary>
    public static Chapter Of(int level) => All[(level - 1) / Length];
}
