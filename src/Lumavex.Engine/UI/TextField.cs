/*
 * Edits a string from the keyboard while the field holds the focus, which a static slot grants to
 * one field at a time. A press takes the focus; Enter, becoming unusable or being disabled gives
 * it up, while a press outside the fields does not. Update applies typing and then erasure through
 * the Text setter, which redraws before it raises ValueChanged.
 */
using System.Globalization;

namespace Lumavex.Engine.UI;

/// <summary>One line of text that the player types after pressing on it. The caret stays at the end.</summary>
public sealed class TextField : Control
{
    private const string Caret = "|";
    private const double FirstRepeatDelay = 0.4;
    private const double RepeatDelay = 0.05;

    private static readonly RunLocal<TextField?> Focused = new(() => null);

    /// <summary>
    /// In GameTime.RealTime seconds; the earliest moment at which a held Backspace erases again.
    /// </summary>
    private double _nextErasure;

    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty and not being typed in.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Typing stops at this length.</summary>
    public int MaxLength { get; set; } = 64;

    public WiredEvent<string> ValueChanged { get; } = new();

    public bool IsFocused => Focused.Value == this;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
            ValueChanged.Invoke(value);
        }
    } = "";

    protected override void WhenEnabled() => Refresh();

    protected override void WhenPressed(Pointer pointer) => MoveFocus(this);

    protected override void Update()
    {
        if (!IsFocused)
            return;
        if (Input.TypedText != "")
            Text = WithTyped(Input.TypedText);
        // Cuts at the start of the last text element, so a letter goes together with its combining
        // marks. The check for empty text guards the index from the end.
        if (IsErasureDue() && Text != "")
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        if (Input.WasPressed(Key.Enter) || !IsUsable)
            MoveFocus(null);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        if (IsFocused)
            MoveFocus(null);
    }

    private static void MoveFocus(TextField? next)
    {
        var previous = Focused.Value;
        // Set before the two refreshes, since Refresh reads IsFocused to place the caret.
        Focused.Value = next;
        previous?.Refresh();
        next?.Refresh();
    }

    private string WithTyped(string typed)
    {
        var text = Text;
        foreach (var rune in typed.EnumerateRunes())
        {
            // Length counts UTF-16 units and a rune is never split. At 63 of 64, an emoji of two
            // units is skipped, yet a plain letter after it still fits.
            if (!System.Text.Rune.IsControl(rune) && text.Length + rune.Utf16SequenceLength <= MaxLength)
                text += rune;
        }
        return text;
    }

    private bool IsErasureDue()
    {
        var isFirst = Input.WasPressed(Key.Backspace);
        if (!isFirst && !(Input.IsHeld(Key.Backspace) && GameTime.RealTime >= _nextErasure))
            return false;
        // Pressed at 10.0 and held, the key erases at once, again from 10.4, and then at most
        // every 0.05 seconds, once per frame.
        _nextErasure = GameTime.RealTime + (isFirst ? FirstRepeatDelay : RepeatDelay);
        return true;
    }

    private void Refresh()
    {
        Label?.Text = IsFocused ? Text + Caret : Text;
        Placeholder?.Enabled = Text == "" && !IsFocused;
    }
}
