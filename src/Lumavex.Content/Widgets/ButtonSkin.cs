using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;

namespace Lumavex.Content.Widgets;

/// <summary>The colours of one kind of button at rest.</summary>
public sealed record ButtonStyle(Color Top, Color Bottom, Color Border, Color Text, Color Icon, Color Highlight)
{
    public static ButtonStyle Primary { get; } =
        new(Ink.Gold, Ink.DeepGold, Color.Hex(0xFFF0C2, 0.8f), Ink.OnGold, Ink.OnGold, Color.White);

    public static ButtonStyle Glass { get; } =
        new(Ink.GlassTop, Ink.GlassBottom, Ink.Border, Ink.Text, Ink.Accent, Ink.Accent);

    public static ButtonStyle Quiet { get; } = Glass with { Icon = Ink.Muted };
}

/// <summary>Makes its button light up under the pointer, sink when pressed, dim when off, and sound.</summary>
public sealed class ButtonSkin(ButtonStyle style, Image face) : Component
{
    private const float Swiftness = 18;
    private const float Growth = 3.5f;
    private const float AlphaWhenOff = 0.35f;

    private Button _button = null!;
    private CanvasGroup _fade = null!;
    private bool _wasHovered;
    private float _hover;
    private float _press;
    private float _off;

    public bool IsSilent { get; set; }

    protected override void WhenCreated()
    {
        (_button, _fade) = (Require<Button>(), face.Require<CanvasGroup>());
        _button.Clicked.AddListener(() => Play(Sounds.ButtonPress));
    }

    protected override void WhenEnabled()
    {
        (_hover, _press, _wasHovered) = (0, 0, false);
        Paint();
    }

    protected override void Update()
    {
        var isHovered = _button.IsHovered && _button.IsUsable;
        if (isHovered && !_wasHovered)
            Play(Sounds.ButtonHover);
        _wasHovered = isHovered;

        var share = 1 - MathF.Exp(-Swiftness * GameTime.UnscaledDelta);
        _hover = Approach(_hover, isHovered ? 1 : 0, share);
        _press = Approach(_press, _button.IsPressed ? 1 : 0, share);
        _off = Approach(_off, _button.Interactable ? 0 : 1, share);
        Paint();
    }

    private static float Approach(float value, float target, float share) =>
        MathF.Abs(target - value) < 0.002f ? target : float.Lerp(value, target, share);

    private void Play(AudioClip clip)
    {
        if (!IsSilent)
            Sound.Play(clip);
    }

    // Only the face moves, so that a press near the edge cannot shrink the button out from under the pointer.
    private void Paint()
    {
        var light = 0.2f * _hover * (1 - _press);
        face.Color = Shade(style.Top, light, ButtonStyle.Glass.Top);
        face.BottomColor = Shade(style.Bottom, light * 0.6f, ButtonStyle.Glass.Bottom);
        face.BorderColor = Shade(style.Border, _hover * 0.85f, ButtonStyle.Glass.Border);
        _fade.Alpha = float.Lerp(1, AlphaWhenOff, _off);
        face.Rect.LocalScale = new Vector3(1 + (_hover - 2.2f * _press) * 2 * Growth / (face.Rect.Size.X + 60));
    }

    // A button that is off turns to glass, since gold that is merely dimmed looks like mud.
    private Color Shade(Color atRest, float light, Color whenOff) =>
        Color.Lerp(Color.Lerp(atRest, style.Highlight, light), whenOff, _off);
}
