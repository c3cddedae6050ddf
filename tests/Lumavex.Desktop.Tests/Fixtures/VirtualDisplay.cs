using System.Buffers.Binary;
using System.Globalization;
using SkiaSharp;

namespace Lumavex.Desktop.Tests.Fixtures;

/// <summary>An X display of the tests' own, which the game's window fills. Positions have Y up.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;

    public VirtualDisplay()
    {
        // The server picks a free number, and prints it when it is ready.
        _server = new ChildProcess(
            "Xvfb",
            [
                "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.Root,
                "-noreset", "-nocursor",
            ]);
        string? Number() => _server.Lines.FirstOrDefault(line => int.TryParse(line, out _));
        _server.WaitUntil(() => Number() is not null, "Xvfb");
        Name = ":" + Number();
    }

    public string Name { get; }

    private string Window => Xdotool("search", "--sync", "--name", "^Lumavex$")[0];

    /// <summary>Presses and releases with no pause, so both usually arrive within one frame.</summary>
    public void Click(Vector2 pixel) => Xdotool(
        "mousemove", Whole(pixel.X), Whole(Height - pixel.Y), "mousedown", "1", "mouseup", "1");

    /// <summary>Presses, moves in one jump, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to) => Xdotool(
        "mousemove", Whole(from.X), Whole(Height - from.Y), "mousedown", "1",
        "mousemove", Whole(to.X), Whole(Height - to.Y), "mouseup", "1");

    /// <param name="key">Its X name, such as Escape.</param>
    public void Press(string key) => Xdotool("windowfocus", "--sync", Window, "key", key);

    /// <summary>Sends keys in one burst to the window that was last pressed in, if it is still there.</summary>
    public void Type(params string[] keys) => Xdotool(["key", "--delay", "0", .. keys]);

    /// <summary>Keeps the window's bottom left corner where it is.</summary>
    public void ResizeWindow(Vector2 size) => Xdotool(
        "windowsize", Window, Whole(size.X), Whole(size.Y), "windowmove", Window, "0", Whole(Height - size.Y));

    public void CloseWindow() => CloseRequest.Send(Name, nint.Parse(Window, CultureInfo.InvariantCulture));

    public SKColor ColorAt(Vector2 pixel)
    {
        // The server keeps its screen in this file, as an XWD image: a header, a colour table, then the rows.
        using var screen = File.OpenHandle(_folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        var bytes = new byte[80];
        RandomAccess.Read(screen, bytes, 0);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4 * index));
        var (headerSize, rowSize, colorCount) = (Field(0), Field(12), Field(19));
        var row = headerSize + 12 * colorCount + (Height - 1 - (int)pixel.Y) * rowSize;
        RandomAccess.Read(screen, bytes, row + 4 * (int)pixel.X);
        return new SKColor(bytes[2], bytes[1], bytes[0]);
    }

    public void Dispose()
    {
        // Unlike a kill, this lets the server remove its socket.
        _server.Signal("TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    private static string Whole(float number) => number.ToString("F0", CultureInfo.InvariantCulture);

    private IReadOnlyList<string> Xdotool(params string[] arguments)
    {
        using var tool = new ChildProcess("xdotool", arguments, ("DISPLAY", Name));
        Assert.True(tool.WaitForExit() == 0, $"xdotool failed: {string.Join('\n', tool.Lines)}");
        return [.. tool.Lines.Where(line => line.All(char.IsAsciiDigit))];
    }
}
