/*
 * Sorts each notification of a flag into wired events. OnValueChanged raises the comparison first,
 * then the general change, then the event for the direction of the flip; the local Raise adds the
 * text version of the last two.
 */
namespace TarnCore;

/// <summary>Passes on the changes of a flag as (old, new), optionally compared and as texts.</summary>
public sealed class BoolVarObserver : ListenerVarObserver<bool>
{
    public bool useComparer;
    public bool comparerValue;
    public WiredEvent<bool, bool> onComparedTrue = new();
    public WiredEvent<bool, bool> onComparedFalse = new();

    public WiredEvent<bool, bool> onChanged = new();
    public WiredEvent<bool, bool> onBecameTrue = new();
    public WiredEvent<bool, bool> onBecameFalse = new();

    public bool convertToString;
    public WiredEvent<string, string> onChangedString = new();
    public WiredEvent<string, string> onBecameTrueString = new();
    public WiredEvent<string, string> onBecameFalseString = new();

    protected override void OnValueChanged(bool oldValue, bool newValue)
    {
        // Compares for equality, not truth: with comparerValue false, a new value of false raises
        // onComparedTrue.
        if (useComparer)
            (newValue == comparerValue ? onComparedTrue : onComparedFalse).Invoke(oldValue, newValue);
        // Only the comparison events are raised without a target.
        if (targetObservableVar is null)
            return;

        Raise(onChanged, onChangedString);
        // A notification with equal values raises onChanged but neither of these.
        if (newValue != oldValue)
            Raise(newValue ? onBecameTrue : onBecameFalse, newValue ? onBecameTrueString : onBecameFalseString);

        void Raise(WiredEvent<bool, bool> plain, WiredEvent<string, string> asText)
        {
            plain.Invoke(oldValue, newValue);
            // The texts are "True" and "False", as bool.ToString gives them.
            if (convertToString)
                asText.Invoke(oldValue.ToString(), newValue.ToString());
        }
    }
}
