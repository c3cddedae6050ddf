namespace Lumavex.Engine;

/// <summary>Something that the player can do, such as "Fire", and the controls that do it.</summary>
public sealed class InputAction(string name)
{
    public string Name => name;

    public Key[] Keys { get; init; } = [];

    public MouseButton[] Buttons { get; init; } = [];

    internal bool IsHeld => Array.Exists(Keys, Input.IsHeld) || Array.Exists(Buttons, Input.IsHeld);

    internal bool WasPressed => Array.Exists(Keys, Input.WasPressed) || Array.Exists(Buttons, Input.WasPressed);
}

/// <summary>The actions of one way of playing, such as "Player" or "Menu".</summary>
public sealed record InputActionMap(string Name, params InputAction[] Actions);

/// <summary>The action maps that a <see cref="PlayerInput"/> listens to.</summary>
public sealed class InputActionAsset(params InputActionMap[] maps) : DataAsset
{
    public IReadOnlyList<InputActionMap> Maps => maps;
}

public enum InputActionPhase
{
    /// <summary>The first of the action's controls went down.</summary>
    Started,

    /// <summary>Follows <see cref="Started"/> at once.</summary>
    Performed,

    /// <summary>The last of them came up, or the player input was disabled.</summary>
    Canceled,
}

/// <summary>What an action's callbacks are told.</summary>
public readonly record struct InputActionContext(InputAction Action, InputActionPhase Phase);
