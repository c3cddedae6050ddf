namespace Lumavex.Game;

/// <summary>The names of the game's events on the bus, and of the values that they carry.</summary>
public static class GameEvents
{
    /// <summary>Carries <see cref="Stamina"/>.</summary>
    public const string StaminaChanged = "StaminaChanged";

    /// <summary>Carries <see cref="Heart"/>.</summary>
    public const string LevelHeardChanged = "LevelHeardChanged";

    public const string ShowLife0Tips = "ShowLife0Tips";
    public const string ShowStamina5Tips = "ShowStamina5Tips";
    public const string ShowStamina0Tips = "ShowStamina0Tips";
    public const string UpdateEndlessState = "UpdateEndlessState";
    public const string EndlessAdsRevive = "EndlessAdsRevive";

    public const string Stamina = "stamina";
    public const string Heart = "heart";
}
