using Lumavex.Engine.Feedbacks;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;

namespace Lumavex.Content.Widgets;

/// <summary>Turns a placed rectangle into a button.</summary>
public static class Buttons
{
    /// <summary>A button with nothing on it yet; see <see cref="Face"/>.</summary>
    public static Button AddButton(this UiRect rect, ButtonStyle style, float cornerRadius = Spacing.ButtonCorner)
    {
        rect.Add(new Image { Color = Color.Clear });
        var face = rect.AddChild("Face").Stretch().AddFill(style.Top, cornerRadius);
        face.BorderWidth = 1.5f;
        face.Rect.Add(new CanvasGroup());
        var button = rect.Add(new Button());
        rect.Add(new ButtonSkin(style, face));
        return button;
    }

    /// <summary>A button with an icon and a caption side by side in its middle.</summary>
    public static Button AddButton(this UiRect rect, ButtonStyle style, Sprite icon, string caption)
    {
        var button = rect.AddButton(style);
        Caption.AddTo(button.Face(), icon, caption, style.Icon, style.Text);
        return button;
    }

    public static Button AddIconButton(this UiRect parent, Sprite icon, Vector2 anchor, Vector2 offset)
    {
        var button = parent.AddBox(icon.Name, anchor, offset, new Vector2(Spacing.IconButton))
            .AddButton(ButtonStyle.Glass, Spacing.IconButton / 2);
        button.Face().AddIcon(icon, Ink.Text, 25);
        return button;
    }

    /// <summary>The part of the button that moves, and that its icon and text belong on.</summary>
    public static UiRect Face(this Button button) => (UiRect)button.Rect.Children[0];

    /// <summary>Gives the object a feedback player that goes to a scene, without wiring anything to it.</summary>
    public static FeedbackPlayer AddWayTo(this Component holder, string sceneName, TransitionSettings? timing = null) =>
        holder.SceneObject.Add(new FeedbackPlayer
        {
            Feedbacks = [new LoadSceneFeedback { DestinationSceneName = sceneName, Transition = timing ?? new() }],
        });

    public static Button LeadsTo(this Button button, string sceneName)
    {
        button.Clicked.Wire(button.AddWayTo(sceneName).Play);
        return button;
    }

    /// <summary>Lets keys press the button while nothing covers it.</summary>
    public static Button WithKeys(this Button button, params Key[] keys)
    {
        button.SceneObject.Add(new Shortcut(button, keys));
        return button;
    }

    private sealed class Shortcut(Button button, Key[] keys) : Component
    {
        protected override void Update()
        {
            foreach (var key in keys)
            {
                if (Input.WasPressed(key) && button.IsUsable && !PlayBlocker.Covers(Transform))
                    button.Clicked.Invoke();
            }
        }
    }
}
