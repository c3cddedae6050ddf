using Lumavex.Engine.UI;

namespace Lumavex.Rendering;

/// <summary>Draws the current run: the world, then the UI. A steady frame allocates nothing.</summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly ShaderLibrary _shaders = new();
    private readonly TextureCache _textures = new();
    private readonly Changes _changes = new();
    private readonly SpritePainter _sprites;
    private readonly LinePainter _lines;
    private readonly UiPainter _ui;

    // Painting the atlas takes some milliseconds, which a worker can spend while the first scene loads.
    static SceneRenderer() => _ = Task.Run(static () => DiscAtlas.Image);

    public SceneRenderer()
    {
        _sprites = new SpritePainter(_shaders, _textures, _changes);
        _lines = new LinePainter(_shaders, _changes);
        _ui = new UiPainter(_sprites, _changes);
    }

    /// <summary>Fills <see cref="Screen.Size"/> from the canvas's origin, under its present matrix and clip.</summary>
    public void Draw(SKCanvas canvas)
    {
        DrawAll(canvas);
        _textures.DropUnused();
    }

    /// <summary>
    /// Brings the last picture that this drew on the canvas up to date, by drawing again only where it has changed.
    /// </summary>
    /// <param name="canvas">One that keeps its pixels between frames, with no matrix or clip of its own.</param>
    /// <param name="isFresh">Whether the canvas has lost the last picture, or never had it.</param>
    /// <returns>False when there was nothing new to draw.</returns>
    public bool DrawChanges(SKCanvas canvas, bool isFresh)
    {
        _changes.BeginSurvey();
        DrawAll(canvas);
        _changes.EndSurvey(canvas.DeviceClipBounds, Background.GetHashCode(), isFresh);
        for (var i = 0; i < _changes.Damage.Count; i++)
        {
            canvas.Save();
            canvas.ClipRect(_changes.Damage[i]);
            PixelsDrawn += (long)_changes.Damage[i].Width * _changes.Damage[i].Height;
            DrawAll(canvas);
            canvas.Restore();
        }
        _textures.DropUnused();
        return _changes.Damage.Count > 0;
    }

    /// <summary>Where the last <see cref="DrawChanges"/> drew, in pixels, with the origin at the top.</summary>
    public IReadOnlyList<SKRectI> Changed => _changes.Damage;

    /// <summary>How many pixels <see cref="DrawChanges"/> has drawn so far, for measurements.</summary>
    public long PixelsDrawn { get; private set; }

    private static Color Background => Camera.Main?.Background ?? Color.Black;

    private void DrawAll(SKCanvas canvas)
    {
        var outer = canvas.Save();
        if (!_changes.IsSurveying)
            canvas.Clear(Background.ToSkia());
        canvas.Translate(0, Screen.Size.Y);
        canvas.Scale(1, -1);
        if (Camera.Main is { } camera)
            DrawWorld(canvas, camera);
        foreach (var ui in Canvas.InDrawOrder)
        {
            canvas.Save();
            canvas.Concat(ui.ToScreen);
            _ui.Draw(canvas, ui.Transform);
            canvas.Restore();
        }
        if (Cursor.Image is { Mode: CursorMode.Software } cursor && Cursor.IsShown)
            DrawCursor(canvas, cursor);
        canvas.RestoreToCount(outer);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _lines.Dispose();
        _sprites.Dispose();
        _textures.Dispose();
        _shaders.Dispose();
    }

    private void DrawWorld(SKCanvas canvas, Camera camera)
    {
        canvas.Save();
        canvas.Translate((Screen.Size / 2).ToSkia());
        canvas.Scale(camera.PixelsPerUnit);
        canvas.Translate((-camera.Transform.DrawnPosition).ToSkia());
        foreach (var renderer in Renderer.InDrawOrder)
        {
            if (renderer.Color.A <= 0)
                continue;
            if (renderer is SpriteRenderer { Sprite: { } sprite })
            {
                canvas.Save();
                canvas.Concat(renderer.Transform.DrawnMatrix);
                _sprites.Draw(canvas, sprite, renderer.Color, renderer.Material);
                canvas.Restore();
            }
            else if (renderer is LineRenderer line)
            {
                _lines.Draw(canvas, line, camera.PixelsPerUnit);
            }
        }
        canvas.Restore();
    }

    private void DrawCursor(SKCanvas canvas, CursorImage cursor)
    {
        var toCentre = cursor.Sprite.Size / 2 - cursor.Hotspot;
        canvas.Translate(Input.MousePosition.X + toCentre.X, Input.MousePosition.Y - toCentre.Y);
        _sprites.Draw(canvas, cursor.Sprite, Color.White);
    }
}
