using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;

namespace Lumavex.Content.Widgets;

/// <summary>Keeps an icon and a text centred as a pair, going by the text's likely width.</summary>
public sealed class Caption(Image icon, Label label) : Component
{
    private const float IconSize = 28;
    private const float IconGap = 12;

    // So that a font wider than the guess does not break the line.
    private const float Slack = 80;

    private string? _arrangedFor;

    public static void AddTo(UiRect parent, Sprite icon, string text, Color iconColor, Color textColor) => parent.Add(
        new Caption(
            parent.AddIcon(icon, iconColor, IconSize),
            parent.AddChild("Caption").AddText(text, TextSize.Button, textColor, isBold: true, Anchor.Left)));

    protected override void WhenEnabled() => BeforeRender();

    protected override void BeforeRender()
    {
        if (_arrangedFor == label.Text)
            return;
        _arrangedFor = label.Text;

        var width = label.Text.Sum(EmsOf) * label.FontSize;
        var left = -(IconSize + IconGap + width) / 2;
        var room = new Vector2(width + Slack, Spacing.ButtonHeight);
        icon.Rect.Offset = new Vector2(left + IconSize / 2, 0);
        label.Rect.Place(Anchor.Centre, new Vector2(left + IconSize + IconGap + room.X / 2, 0), room);
    }

    private static float EmsOf(char letter) => letter switch
    {
        ' ' => 0.25f,
        '(' or ')' => 0.38f,
        _ => char.IsAscii(letter) ? 0.58f : 1,
    };
}
