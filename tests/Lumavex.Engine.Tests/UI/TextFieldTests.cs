/*
 * Sends clicks, keys and typed text to fields on a canvas and checks which field takes the text
 * and how it is cut or erased. A click gives a field the text input, and Enter or a click on
 * another field takes it away.
 */
using Lumavex.Engine.UI;

namespace Lumavex.Engine.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly HeadlessRun _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyTheFieldPressedLastTakesTextAndOnlyUpToItsLength()
    {
        var (first, second) = (AddField(Anchor.Top), AddField(Anchor.Bottom));
        _game.Send(InputEvent.Typed("unheard"));
        Assert.False(_game.Run.WantsText);

        _game.Click(first);
        _game.Send(InputEvent.Typed("a\nb"));
        _game.Click(second);
        // The last character is two UTF-16 units long. After "abc" it would make 5 against a limit
        // of 4, so it is left out whole, not split.
        _game.Send(InputEvent.Typed("abc𠮷"));
        Assert.True(_game.Run.WantsText);
        _game.Press(Key.Enter);
        // One more character would fit, but Enter has ended the input.
        _game.Send(InputEvent.Typed("d"));

        Assert.Equal(("ab", "abc"), (first.Text, second.Text));
        Assert.False(_game.Run.WantsText);
    }

    [Fact]
    public void BackspaceErasesAWholeCharacterAndRepeatsWhenHeld()
    {
        var field = AddField(Anchor.Centre);
        field.Text = "ab𠮷";
        var changes = new List<string>();
        field.ValueChanged.AddListener(changes.Add);
        _game.Click(field);

        _game.Send(InputEvent.Keyboard(Key.Backspace, isDown: true));
        _game.Seconds(0.3);
        // The press erases once, taking both units together, and 0.3 s is too short for the repeat
        // to begin.
        Assert.Equal(["ab"], changes);
        _game.Seconds(1);

        Assert.Equal(["ab", "a", ""], changes);
    }

    private static TextField AddField(Vector2 anchor)
    {
        var box = Canvas.Create("Form").AddChild("Field").Place(anchor, Vector2.Zero, new Vector2(300, 50));
        box.Add(new Image());
        return box.Add(new TextField { MaxLength = 4 });
    }
}
