/*
 * Walks a tree of transforms depth first, drawing each node's running graphics in component order
 * and then its children over them. Opacity is multiplied down the tree, while each graphic's
 * matrix is undone before the next. The same walk serves two passes: while changes is surveying,
 * panels and labels note their bounds and a hash of their look instead of drawing, and sprites
 * leave that choice to SpritePainter. The paints are shared by all nodes, so each use sets the
 * colour or gradient it needs first.
 */
using System.Runtime.CompilerServices;
using Lumavex.Engine.UI;
using Lumavex.Rendering.Text;

namespace Lumavex.Rendering;

/// <summary>Draws a tree of images and labels.</summary>
internal sealed class UiPainter(SpritePainter sprites, Changes changes) : IDisposable
{
    private readonly SKPaint _plain = new() { IsAntialias = true };
    private readonly SKPaint _gradient = new() { IsAntialias = true };
    private readonly SKPaint _border = new() { IsAntialias = true, IsStroke = true };
    private readonly ConditionalWeakTable<Label, TextBlock> _texts = [];

    /// <param name="alpha">What the canvas groups above <paramref name="node"/> leave of its opacity.</param>
    public void Draw(SKCanvas canvas, Transform node, float alpha = 1)
    {
        // Nested groups multiply: 0.5 inside 0.5 leaves 0.25.
        if (node.Get<CanvasGroup>() is { IsRunning: true } group)
            alpha *= group.Alpha;
        // Returning here skips the whole subtree, in the survey as well as in the drawing.
        if (!node.SceneObject.IsActive || alpha <= 0)
            return;

        foreach (var component in node.SceneObject.Components)
        {
            if (component is not Graphic { IsRunning: true } graphic)
                continue;
            // The graphic's matrix and any scaling below are undone before the children are drawn,
            // so a node's DrawnMatrix must not count on its parent's still being applied.
            canvas.Save();
            canvas.Concat(node.DrawnMatrix);
            if (graphic is Label label)
                DrawLabel(canvas, label, alpha);
            else if (graphic is Image { Sprite: { } sprite })
                DrawFitted(canvas, sprite, graphic.Rect.Area, Faded(graphic.Color, alpha));
            else if (graphic is Image image)
                DrawPanel(canvas, image, alpha);
            canvas.Restore();
        }
        foreach (var child in node.Children)
            Draw(canvas, child, alpha);
    }

    public void Dispose()
    {
        _plain.Dispose();
        _gradient.Dispose();
        _border.Dispose();
    }

    private static Color Faded(Color color, float alpha) => color.WithAlpha(color.A * alpha);

    private void DrawFitted(SKCanvas canvas, Sprite sprite, Rect area, Color tint)
    {
        // The smaller ratio fits the sprite without distorting it: 50 by 50 in an area of 200 by
        // 100 gives 4 and 2, so it is drawn at 100 by 100, centred.
        var room = area.Size / sprite.Size;
        canvas.Translate(area.Centre.ToSkia());
        canvas.Scale(MathF.Min(room.X, room.Y));
        sprites.Draw(canvas, sprite, tint);
    }

    private void DrawPanel(SKCanvas canvas, Image image, float alpha)
    {
        var area = image.Rect.Area;
        if (area.Size is not { X: > 0, Y: > 0 })
            return;
        var corner = SpritePainter.CornerRadius(area.Size, image.CornerRadius);
        if (changes.IsSurveying)
        {
            // Whatever affects how the panel is painted has to be in this hash, or a change to it
            // alone would leave the noted look the same.
            var look = HashCode.Combine(
                corner, image.Color, image.BottomColor, image.BorderWidth, image.BorderColor, alpha, area);
            changes.Note(canvas, image, area.ToSkia(), look);
            return;
        }
        // Skia draws a box that its corners make round as a circle, by another program where the box is turned.
        var box = area.ToSkia();
        Upright? round = Upright.IsRound(area.Size, corner)
            && Upright.TryFind(canvas.TotalMatrix, new SKPoint(box.MidX, box.MidY), out var upright) ? upright : null;
        if (image.BottomColor is { } bottom)
        {
            // Y points up here, so the gradient starts at Max.Y with the main colour and ends at
            // Min.Y with the bottom one.
            var (from, to) = (area.Min with { Y = area.Max.Y }, area.Min);
            // A circle drawn upright no longer turns with the canvas, so the gradient's ends are
            // mapped to match.
            if (round is { } turn)
                (from, to) = (turn.Map(from), turn.Map(to));
            _gradient.SetLinear(from, to, Color.White.WithAlpha(alpha), (0, image.Color), (1, bottom));
            DrawBox(canvas, box, corner, round, _gradient);
        }
        else if (image.Color.A > 0)
        {
            _plain.ColorF = Faded(image.Color, alpha).ToSkia();
            DrawBox(canvas, box, corner, round, _plain);
        }

        if (image.BorderWidth > 0)
        {
            // A stroke reaches half its width to either side of its path, so the path moves in by
            // that much to keep the border inside the panel. A width of 4 on a corner of 10 gives
            // an inset of 2 and a corner of 8.
            var inset = image.BorderWidth / 2;
            var innerCorner = MathF.Max(corner - inset, 0);
            _border.StrokeWidth = image.BorderWidth;
            _border.ColorF = Faded(image.BorderColor, alpha).ToSkia();
            DrawBox(canvas, SKRect.Inflate(box, -inset, -inset), innerCorner, round, _border);
        }
    }

    private static void DrawBox(SKCanvas canvas, SKRect box, float corner, Upright? round, SKPaint paint)
    {
        // A round box is as wide as it is high, so half its width is the radius, for the inset
        // border too.
        if (round is { } upright)
            upright.DrawCircle(canvas, box.Width / 2, paint);
        else
            canvas.DrawRoundRect(box, corner, corner, paint);
    }

    private void DrawLabel(SKCanvas canvas, Label label, float alpha)
    {
        var area = label.Rect.Area;
        // The layout lives as long as its label and is redone only when the request differs, so
        // colour and opacity can change without setting the text again.
        var text = _texts.GetValue(label, static _ => new TextBlock());
        var request = new TextRequest(label.Text, label.FontSize, label.IsBold, area.Size.X, label.Alignment.X);
        text.Set(request);
        if (text.Glyphs is not { } glyphs)
            return;

        // Glyphs are laid out with Y down.
        var top = area.Max.Y - (area.Size.Y - text.Height) * (1 - label.Alignment.Y);
        // The flip negates Y, hence -top below. With an area from 0 to 100 and text 30 high, a
        // vertical alignment of 1 puts the top at 100, and 0 puts it at 30, so that the text ends
        // at the bottom edge.
        canvas.Scale(1, -1);
        if (changes.IsSurveying)
        {
            var bounds = glyphs.Bounds;
            // Glyph bounds are relative to the text's origin, so they take the same offset as the
            // drawing below.
            bounds.Offset(area.Min.X, -top);
            changes.Note(canvas, label, bounds, HashCode.Combine(request, label.Color, alpha));
            return;
        }
        _plain.ColorF = Faded(label.Color, alpha).ToSkia();
        canvas.DrawText(glyphs, area.Min.X, -top, _plain);
    }
}
