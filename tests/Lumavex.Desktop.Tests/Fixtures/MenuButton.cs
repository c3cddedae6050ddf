using Lumavex.Content;
using Lumavex.Desktop.Storage;
using Lumavex.Engine.UI;
using Lumavex.LocalServices;
using Lumavex.Rendering;
using SkiaSharp;

namespace Lumavex.Desktop.Tests.Fixtures;

/// <summary>Where a button of the menu stands and how it looks, learnt from a headless run so that the design is free to change.</summary>
internal sealed record MenuButton(Vector2 Position, SKColor Color)
{
    public static MenuButton Find(string name, Vector2 screenSize)
    {
        using var folder = new TempFolder();
        var settings = SettingsFolder.Open(Path.Combine(AppContext.BaseDirectory, "Settings"), _ => { });
        var host = Composition.CreateHost(settings) with { ScreenSize = screenSize };
        using var services = LocalServiceSet.Install(host, folder.Root, isStepped: true);
        using var run = new HeadlessRun(host);
        run.Until(() => Scenes.Active.Name == GameScenes.Menu);
        run.Seconds(3);

        // Near the top edge, clear of the caption.
        var rect = Scenes.FindAll<Button>().Single(button => button.Name == name).Rect;
        var position = rect.ScreenCentre + new Vector2(0, 0.38f * rect.Size.Y * rect.Scale.Y);
        using var picture = Snapshot.Take();
        return new MenuButton(position, picture.GetPixel((int)position.X, picture.Height - 1 - (int)position.Y));
    }

    public bool IsShownOn(VirtualDisplay display)
    {
        var seen = display.ColorAt(Position);
        return Math.Abs(seen.Red - Color.Red) + Math.Abs(seen.Green - Color.Green) + Math.Abs(seen.Blue - Color.Blue) < 12;
    }
}
