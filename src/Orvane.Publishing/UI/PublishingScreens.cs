/*
 * Assembles the toasts, the real-name form and the minors' screen in code, from the pieces in
 * PanelKit. Each Create method opens a canvas at its own order and returns the component that runs
 * the screen, with its fields already pointing at the parts built here. The toast template has to
 * keep the part names that ToastNotification looks up.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using static Orvane.Publishing.UI.PanelKit;

namespace Orvane.Publishing.UI;

/// <summary>Builds the publishing layer's own screens, each on a canvas of its own.</summary>
public static class PublishingScreens
{
    private static readonly Sprite Clock = Badge("Clock", Amber, "M0 10 L0 0 L7 -5");

    public static ToastNotification CreateToasts() => SceneObject.BuildWhole(() =>
    {
        var root = Canvas.Create("Toasts", ToastOrder, Room).AddChild("ToastNotification");
        // Gives the toasts their fades; without a CanvasGroup they appear and vanish at once.
        root.Add(new CanvasGroup());
        root.SceneObject.KeepAcrossScenes();

        // Close to the edge, where it is clear of a popup in the middle of the screen.
        return root.Add(new ToastNotification { _messageTemplate = CreateToastTemplate(), _margin = new(20, 12) });
    });

    public static AntiAddictionScript CreateRealNameForm() => SceneObject.BuildWhole(() =>
    {
        var canvas = Canvas.Create("AntiAddiction", RealNameOrder, Room);
        // The last row ends at 388 + 64 = 452, which leaves 48 of the panel's 500 below it.
        var panel = canvas.AddVeil(0.85f).AddPanel(640, 500);
        panel.AddRow("Title", 32, 560, 50).AddText("实名认证", 36, Ink, isBold: true);
        panel.AddRow("Reason", 88, 560, 60).AddText("根据未成年人防沉迷的相关规定，\n请填写本人的真实身份信息。", 20, FaintInk);
        return canvas.Add(new AntiAddictionScript
        {
            NameInputField = AddField(panel.AddRow("Name", 172, 520, 60), "真实姓名"),
            IdInputField = AddField(panel.AddRow("Id", 250, 520, 60), "身份证号码"),
            TipsText = panel.AddRow("Tips", 326, 560, 40).AddText("", 21, Amber),
            ConfirmButton = panel.AddRow("Confirm", 388, 280, 64).AddButton("提交认证", isPrimary: true),
            AuthWindow = panel.Add(new CanvasGroup()),
        });
    });

    public static MinorsRestrictionScript CreateMinorsScreen() => SceneObject.BuildWhole(() =>
    {
        var canvas = Canvas.Create(MinorsRestrictionScript.ObjectName, MinorsOrder, Room);
        // Fully opaque, so that nothing of the game shows through, unlike the form's 0.85.
        var veil = canvas.AddVeil(1);
        // A sibling of the veil, not its child, so that bg and image can be switched separately.
        var panel = canvas.AddPanel(640, 440);
        panel.AddRow("Icon", 40, 88, 88).Add(new Image { Sprite = Clock });
        panel.AddRow("Title", 146, 560, 50).AddText("健康游戏提示", 36, Ink, isBold: true);
        panel.AddRow("Reason", 208, 560, 84).AddText("根据未成年人防沉迷的相关规定，\n你现在暂时不能进行游戏，请好好休息。", 23, FaintInk);
        return canvas.Add(new MinorsRestrictionScript
        {
            bg = veil.SceneObject,
            image = panel.SceneObject,
            ConfirmButton = panel.AddRow("Confirm", 328, 280, 64).AddButton("退出游戏", isPrimary: true),
        });
    });

    private static UiRect CreateToastTemplate()
    {
        var template = UiRect.CreateTemplate("Toast");
        template.Add(new Button()).Clicked.Wire(template.Add(new ToastNotificationMessage()).HideOnClick);
        template.AddChild("Background").Place(Anchor.Centre, Vector2.Zero, new Vector2(580, 68))
            .Add(new Image { Color = Night, CornerRadius = 6, BorderWidth = 1.5f, BorderColor = Accent });
        // Spans -226 to 274 around the centre. The icon box ends at -290 + 14 + 40 = -236, so 10
        // units part icon and text.
        template.AddChild("Text").Place(Anchor.Centre, new Vector2(24, 0), new Vector2(500, 64)).AddText("", 24, Ink);
        // Has no place yet: ToastNotificationMessage sets its position and size in
        // BeforeFirstFrame.
        template.AddChild("Timer").Add(new Image { Color = Accent, CornerRadius = 2.5f });

        var icons = template.AddChild("Icons").Place(Anchor.Left, new Vector2(14, 0), new Vector2(40));
        Sprite[] sprites =
        [
            Badge("Info", Accent, "M0 9 L0 8.9 M0 2 L0 -9"),
            Badge("Warning", Amber, "M0 9 L0 -2 M0 -8.9 L0 -9"),
            Badge("Success", Color.Hex(0x6FE3A1), "M-8 0 L-2 -6 L8 6"),
            Badge("Error", Color.Hex(0xFF6B7A), "M-6 -6 L6 6 M-6 6 L6 -6"),
        ];
        // All start disabled, and Fill enables the one asked for. The names must have the form
        // that Capitalize gives, such as Info, or Show cannot find them.
        foreach (var sprite in sprites)
            icons.AddChild(sprite.Name).Stretch().Add(new Image { Sprite = sprite, Enabled = false });
        return template;
    }

    private static TextField AddField(UiRect box, string prompt)
    {
        Label AddLine(string name, string text, Color color)
        {
            // Leaves 20 free on either side: a box 520 wide gives a line of 480. The box needs its
            // size before this runs.
            var line = box.AddChild(name).Place(Anchor.Centre, Vector2.Zero, box.Size - new Vector2(40, 0));
            return line.Add(new Label { Text = text, Color = color, Alignment = Anchor.Left });
        }

        box.Add(new Image { Color = Night, CornerRadius = 12, BorderWidth = 2, BorderColor = Rim });
        return box.Add(new TextField
        {
            Placeholder = AddLine("Placeholder", prompt, FaintInk.WithAlpha(0.7f)),
            Label = AddLine("Text", "", Ink),
            MaxLength = 32,
        });
    }

    /// <summary>
    /// The marks' points lie at most 10 from the origin, within the circle's radius of 17.
    /// </summary>
    private static Sprite Badge(string name, Color color, string mark) => new(
        name,
        new Vector2(40),
        new Shape(new Outline.Circle(17), color) { StrokeWidth = 3 },
        new Shape(new Outline.Path(mark), color) { StrokeWidth = 3.5f });
}
