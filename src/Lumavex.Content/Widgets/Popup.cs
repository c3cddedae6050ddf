using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Widgets;

/// <summary>Builds a card over a dimmed screen, from top to bottom. It starts hidden and blocks the play.</summary>
public sealed class Popup
{
    private const float Width = 520;

    private float _filled = Spacing.Padding;

    public Popup(UiRect stage, string name, Sprite icon, Color color, string title)
    {
        (Panel, Mask) = AddOverlay(stage, name, Ink.Scrim);
        Panel.Body = Card = UiRect.Create("Card", Panel.Transform);
        var glass = Card.AddGlass();
        (glass.Color, glass.BottomColor) = (Ink.GlassTop.WithAlpha(1), Ink.GlassBottom.WithAlpha(1));
        Panel.Shown.AddListener(() => Sound.Play(Sounds.Panel));

        _filled += Card.AddEmblem(icon, color, _filled).Size.Y;
        Title = AddRow("Title", 52).AddText(title, TextSize.Heading, Ink.Text, isBold: true);
    }

    public AnimatedPanel Panel { get; }

    public Button Mask { get; }

    public UiRect Card { get; }

    public Label Title { get; }

    /// <summary>A hidden panel over the stage that blocks the play, with its background as a button.</summary>
    public static (AnimatedPanel Panel, Button Mask) AddOverlay(UiRect stage, string name, Color scrim)
    {
        var root = stage.AddChild(name).Stretch();
        root.SceneObject.SetActive(false);
        root.Add(new CanvasGroup());
        root.Add(new PlayBlocker());
        var mask = root.AddChild("Mask").Stretch(-2);
        mask.Add(new Image { Color = scrim });
        return (root.Add(new AnimatedPanel()), mask.Add(new Button()));
    }

    public UiRect AddRow(string name, float height, float gap = Spacing.Gap)
    {
        var row = Card.AddRow(name, _filled + gap, height, Spacing.Padding);
        _filled += gap + height;
        Card.Size = new Vector2(Width, _filled + Spacing.Padding);
        return row;
    }

    public Label AddMessage(string text, int lines = 2) => AddRow("Message", lines * 32 + Spacing.Gap, gap: 0)
        .AddText(text, TextSize.Body, Ink.Muted);

    public Button AddButton(string name, ButtonStyle style, Sprite icon, string caption) =>
        AddRow(name, Spacing.ButtonHeight).AddButton(style, icon, caption);

    /// <summary>For a popup that leaves nothing to decide, so the keys that go on elsewhere work here too.</summary>
    public void AddCloseButton(string name, string caption) =>
        AddButton(name, ButtonStyle.Primary, Icons.Check, caption).WithKeys(Key.Space, Key.Enter)
            .Clicked.Wire(Panel.Hide);

    /// <summary>A button that is to ask for a video, and says so when there is none to show.</summary>
    public Button AddVideoButton(string name, string caption)
    {
        var button = AddButton(name, ButtonStyle.Primary, Icons.Video, caption);
        button.Clicked.Wire(VideoNotice.ShowIfNoneIsReady);
        return button;
    }
}
