using Lumavex.Content.Tests.Fixtures;
using Lumavex.Rendering;
using SkiaSharp;

namespace Lumavex.Desktop.Tests.Fixtures;

/// <summary>Where a button of the menu stands and how it looks, learnt from a headless run.</summary>
internal sealed record MenuButton(Vector2 Position, SKColor Color)
{
    public static MenuButton Find(string name, Vector2 screenSize)
    {
        using var twin = new Player { AdaptHost = host => host with { ScreenSize = screenSize } }.Start();
        twin.Run.Seconds(2);

        // Near the top edge, clear of the caption.
        var rect = twin.Find(name).Rect;
        var position = rect.ScreenCentre + new Vector2(0, 0.38f * rect.Size.Y * rect.Scale.Y);
        using var picture = Snapshot.Take();
        return new MenuButton(position, picture.GetPixel((int)position.X, picture.Height - 1 - (int)position.Y));
    }

    public bool IsShownOn(VirtualDisplay display)
    {
        var seen = display.ColorAt(Position);
        return new Vector3(seen.Red - Color.Red, seen.Green - Color.Green, seen.Blue - Color.Blue).Length() < 8;
    }
}
