/*
 * Compares the memory in use early and late in one long session, over scene loads or over endless
 * play. Compare plays the short part, measures, plays on, and measures again. Both parts advance
 * the same counter or clock, so the second goes on where the first stopped: 490 more loads, or 29
 * more minutes of game time.
 */
using System.Runtime.InteropServices;
using Lumavex.Content.Tests;
using Lumavex.Game;

namespace Lumavex.Bench;

/// <summary>Whether long play leaves memory behind, on the managed or the native heap, whichever is worse.</summary>
internal static class LiveMemory
{
    // Shares no factor with the number of levels, so the loads reach all, and the first ten span the chapters.
    private const int Stride = 7;

    public static Figure[] MeasureLoads() => WindowedGame.Play<Figure[]>(game =>
    {
        game.Seconds(3);
        (game.IsPaced, game.Run.FrameDuration) = (false, TimeSpan.FromMilliseconds(250));
        var loads = 0;
        return [Compare("live-loads", "10 and 500 loads", () => LoadUntil(10), () => LoadUntil(500))];

        void LoadUntil(int count)
        {
            for (; loads < count; loads++)
            {
                // Loads 0, 1 and 2 take the indexes 0, 7 and 14; the remainder wraps round past
                // the last level.
                SceneTransition.Load(GameHelper.GetSceneName(Levels.All[loads * Stride % Levels.All.Count].Number));
                game.Run.Until(() => !SceneTransition.IsUnderWay);
                game.Frames(2);
            }
        }
    });

    public static Figure[] MeasureEndless() => WindowedGame.Play<Figure[]>(game =>
    {
        game.Seconds(3);
        game.Enter(GameScenes.Endless);
        (game.IsPaced, game.Run.FrameDuration) = (false, TimeSpan.FromMilliseconds(20));
        var (pilot, start) = (new EndlessPilot(game.Run), GameTime.Now);
        return [Compare("live-endless", "1 and 30 minutes", () => HopUntil(1), () => HopUntil(30))];

        void HopUntil(int minutes)
        {
            while (GameTime.Now - start < 60 * minutes)
            {
                pilot.Hop();
                game.Frames(2);
            }
        }
    });

    private static Figure Compare(string name, string moments, Action playShort, Action playOn)
    {
        playShort();
        var early = Megabytes();
        playOn();
        var late = Megabytes();
        var details = $"After {moments}: {early.Managed:F2} and {late.Managed:F2} MB managed, "
            + $"{early.Native:F1} and {late.Native:F1} MB native";
        // Growth from 50 to 52 MB managed and from 100 to 115 MB native gives 1.04 and 1.15, so
        // the figure is 1.15, over the limit.
        return new Figure(name, Math.Max(late.Managed / early.Managed, late.Native / early.Native), 1.1, details);
    }

    private static (double Managed, double Native) Megabytes()
    {
        // Collects first, so that garbage does not count as memory left behind.
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var heap = mallinfo2();
        return (managed / 1e6, (heap.InUse + heap.Mapped) / 1e6);
    }

    [DllImport("libc")]
    private static extern HeapUse mallinfo2();

    /// <summary>The two counts of the C library's ten that make up the bytes in use.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 80)]
    private readonly struct HeapUse
    {
        /// <summary>
        /// The counts take 8 bytes each, so 32 is the fifth and 56 the eighth. Blocks mapped on
        /// their own are not part of the latter, hence the sum in Megabytes.
        /// </summary>
        [FieldOffset(32)]
        public readonly ulong Mapped;

        [FieldOffset(56)]
        public readonly ulong InUse;
    }
}
