using Lumavex.Engine.Graphics;

namespace Lumavex.Content.Widgets;

/// <summary>The colours of every screen: navy glass, a cyan accent, and gold for the one thing to do next.</summary>
public static class Ink
{
    public static Color Night => Hues.Night;
    public static Color Scrim => Color.Hex(0x03050E, 0.72f);
    public static Color GlassTop => Color.Hex(0x1B2850, 0.86f);
    public static Color GlassBottom => Color.Hex(0x0E1632, 0.86f);
    public static Color Well => Color.Hex(0x060B1E, 0.55f);
    public static Color Border => Color.Hex(0xA9C4FF, 0.24f);

    public static Color Text => Color.Hex(0xEEF4FF);
    public static Color Muted => Color.Hex(0x9FB0D6);
    public static Color Faint => Color.Hex(0x5A6A94);

    public static Color Accent => Hues.Player;
    public static Color Gold => Color.Hex(0xFFD673);
    public static Color DeepGold => Color.Hex(0xF5A63B);
    public static Color OnGold => Color.Hex(0x2E1B04);
    public static Color Heart => Color.Hex(0xFF6B8B);
}

/// <summary>The font sizes of every screen.</summary>
public static class TextSize
{
    public const float Small = 18;
    public const float Body = 22;
    public const float Button = 26;
    public const float Heading = 36;
    public const float Display = 60;
}

/// <summary>The distances and standard sizes of every screen.</summary>
public static class Spacing
{
    public const float Tight = 8;
    public const float Gap = 16;
    public const float Margin = 24;
    public const float Padding = 40;

    public const float ButtonHeight = 64;
    public const float IconButton = 52;
    public const float ButtonCorner = 16;
    public const float PanelCorner = 26;
}

/// <summary>The sorting orders of the game's canvases, from back to front.</summary>
public static class UiLayer
{
    public const int Screen = 0;
    public const int Notice = 20;
    public const int Curtain = 30;
}
