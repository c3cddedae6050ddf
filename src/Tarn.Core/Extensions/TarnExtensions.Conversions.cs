using Lumavex.Engine.Physics;

namespace TarnCore;

/// <summary>
/// Small helpers for code, wired events and graphs. Many take a value of any type, as graphs hand them.
/// </summary>
public static partial class TarnExtensions
{
    /// <summary>The object itself, or a component's object; null for anything else.</summary>
    public static SceneObject? GetSceneObject(this object? value) =>
        value as SceneObject ?? (value as Component)?.SceneObject;

    public static Transform? GetTransform(this object? value) => value.GetSceneObject()?.Transform;

    public static Component? ToComponent(this object? value) => value as Component;

    public static PlayableAsset? ToPlayableAsset(this object? value) => value as PlayableAsset;

    public static Rigidbody? GetRigidbody(this object? value) => value.GetSceneObject()?.Get<Rigidbody>();

    public static Rigidbody2D? GetRigidbody2D(this object? value) => value.GetSceneObject()?.Get<Rigidbody2D>();

    /// <summary>The first component of the value's object whose type, or a base of it, has that name.</summary>
    public static Component? GetComponent(this object? value, string componentName)
    {
        if (value.GetSceneObject() is not { } sceneObject)
            return null;
        foreach (var component in sceneObject.Components)
        {
            for (var type = component.GetType(); type is not null && component.IsAlive(); type = type.BaseType)
            {
                if (type.Name == componentName || type.FullName == componentName)
                    return component;
            }
        }
        return null;
    }

    public static float ToFloat(this object? value) => value is "" ? 0 : Convert.ToSingle(value);

    public static float ToFloatWithDecimalPlaces(this object? value, int decimalPlaces) =>
        (float)Math.Round(value.ToFloat(), decimalPlaces);

    /// <summary>A half goes to the even neighbour.</summary>
    public static int RoundToInt(this object? value) => (int)MathF.Round(value.ToFloat());

    public static int ToInt(this object? value) => Convert.ToInt32(value);

    public static bool ToBool(this object? value) => Convert.ToBoolean(value);

    public static string ToString(this object? value) => Convert.ToString(value) ?? "";

    /// <summary>Spares a typed caller the boxing.</summary>
    public static Vector2 ToVector2(this Vector3 vector) => vector.AsVector2();

    /// <summary>From either kind of vector, or from a number for both components.</summary>
    public static Vector2 ToVector2(this object value) => value.ToVector3().AsVector2();

    /// <inheritdoc cref="ToVector2(Vector3)"/>
    public static Vector3 ToVector3(this Vector2 vector) => new(vector, 0);

    /// <summary>From either kind of vector, or from a number for all components.</summary>
    public static Vector3 ToVector3(this object value) => value switch
    {
        Vector2 flat => flat.ToVector3(),
        float number => new Vector3(number),
        int number => new Vector3(number),
        _ => (Vector3)value,
    };
}
