/*
 * Keeps two numbers in memory, backed by the preferences: getters read memory only, while setters
 * write both. Initialize has to run before the first read, or the defaults 0.5 and 1 are returned
 * whatever is stored. Both values, the event and the loaded flag sit in one State, reached through
 * Current.
 */
namespace Lumavex.Game;

/// <summary>The player's volume and aim sensitivity, kept in the preferences.</summary>
public static class SettingManager
{
    public const string AudioValueSaveKey = "GameAudioValueSave";
    public const string SensitivityValueSaveKey = "GameSensitivityValueSave";

    private const float DefaultAudio = 0.5f;
    private const float DefaultSensitivity = 1;

    private static readonly RunLocal<State> Current = new(() => new State());

    /// <summary>Raised while <see cref="AudioValue"/> still reads the old volume: use the argument.</summary>
    public static WiredEvent<float> OnAudioValueChange => Current.Value.AudioChanged;

    public static float AudioValue
    {
        get => Current.Value.Audio;
        set
        {
            Preferences.SetFloat(AudioValueSaveKey, value);
            // Going from 0.5 to 0.8, a listener receives 0.8 while the getter still returns 0.5.
            OnAudioValueChange.Invoke(value);
            Current.Value.Audio = value;
        }
    }

    public static float SensitivityValue
    {
        get => Current.Value.Sensitivity;
        set
        {
            Preferences.SetFloat(SensitivityValueSaveKey, value);
            Current.Value.Sensitivity = value;
        }
    }

    /// <summary>Reads the stored values, the first time only.</summary>
    public static void Initialize()
    {
        var state = Current.Value;
        if (state.IsInitialized)
            return;
        state.IsInitialized = true;
        // Assigned to the state directly, so loading neither writes the preferences back nor
        // raises AudioChanged.
        state.Audio = Preferences.GetFloat(AudioValueSaveKey, DefaultAudio);
        state.Sensitivity = Preferences.GetFloat(SensitivityValueSaveKey, DefaultSensitivity);
    }

    private sealed class State
    {
        public readonly WiredEvent<float> AudioChanged = new();
        public float Audio = DefaultAudio;
        public float Sensitivity = DefaultSensitivity;
        public bool IsInitialized;
    }
}
