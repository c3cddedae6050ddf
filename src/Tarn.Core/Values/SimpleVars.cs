using Lumavex.Engine.Graphics;

namespace TarnCore;

/// <summary>An observable flag.</summary>
public class BoolVar(bool value) : ObservableVar<bool>(value)
{
    public static bool operator !(BoolVar observable) => !observable.Get();

    public void Set(bool value) => Value = value;
}

/// <summary>An observable text.</summary>
public class StringVar(string? value) : ObservableVar<string?>(value);

/// <summary>An observable reference to a sprite.</summary>
public class SpriteVar(Sprite? value) : ObservableVar<Sprite?>(value);

/// <summary>An observable reference to a scene object.</summary>
public class SceneObjectVar(SceneObject? value) : ObservableVar<SceneObject?>(value);
