using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;

namespace Lumavex.Content;

/// <summary>Every scene of the game, in build order.</summary>
public static class GameScenes
{
    public static SceneCatalog CreateCatalog() => new SceneCatalog().Add("Welcome", BuildWelcome);

    private static void BuildWelcome()
    {
        var button = Canvas.Create("Screen").AddChild("Button").Place(Anchor.Centre, Vector2.Zero, new Vector2(320, 96));
        var face = button.Add(new Image { Color = Color.Hex(0x2C4FA3), CornerRadius = 24 });
        button.AddChild("Caption").Stretch().Add(new Label { Text = "开始游戏", FontSize = 36 });
        button.Add(new Button()).Clicked.AddListener(() =>
        {
            face.Color = Color.Hex(0x2CA36B);
            Preferences.SetInt("Clicks", Preferences.GetInt("Clicks") + 1);
        });
    }
}
