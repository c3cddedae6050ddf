using System.Reflection;
using Lumavex.Engine.Graphics;

namespace TarnCore;

public sealed partial class TarnUtils
{
    /// <summary>Adds a component of the same type, whose public fields then refer to the source's own values.</summary>
    public static T CopyComponent<T>(T source, SceneObject destination) where T : Component
    {
        var type = source.GetType();
        var copy = destination.Add((T)Activator.CreateInstance(type, nonPublic: true)!);
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            field.SetValue(copy, field.GetValue(source));
        return copy;
    }

    /// <summary>Whether a stored property is bookkeeping rather than content.</summary>
    public static bool IsIgnoredProperty(string propertyName) => propertyName
        is "hideFlags" or "editorHideFlags" or "editorClassIdentifier" or "script" or "name" or "fileId" or "pathId"
        or "syncDirection" or "syncInterval" or "syncMode";

    /// <summary>
    /// False for a field whose type has no text form. An unreadable vector or colour sets a neutral one.
    /// </summary>
    /// <exception cref="FormatException">The text is not the flag or number that the field needs.</exception>
    public static bool SetFieldValue(Component component, FieldInfo field, string text)
    {
        object? value = field.FieldType switch
        {
            var type when type == typeof(bool) => bool.Parse(text),
            var type when type == typeof(int) => int.Parse(text),
            var type when type == typeof(float) => float.Parse(text),
            var type when type == typeof(string) => text,
            var type when type == typeof(Vector2) => TryParseVector2(text, out var read) ? read : Vector2.Zero,
            var type when type == typeof(Vector3) => TryParseVector3(text, out var read) ? read : Vector3.Zero,
            var type when type == typeof(Vector4) => TryParseVector4(text, out var read) ? read : Vector4.Zero,
            var type when type == typeof(Quaternion) =>
                TryParseQuaternion(text, out var read) ? read : Quaternion.Identity,
            var type when type == typeof(Color) => HtmlColor.TryParse(text, out var read) ? read : Color.White,
            _ => null,
        };
        if (value is not null)
            field.SetValue(component, value);
        return value is not null;
    }

    /// <summary>The method with exactly these parameter types, whatever its access, or null.</summary>
    public static MethodInfo? GetMethod(string methodName, Type type, params Type[] parameterTypes)
    {
        const BindingFlags Any =
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        return type.GetMethod(methodName, Any | BindingFlags.ExactBinding, parameterTypes);
    }

    /// <summary>For example "Void Heal(Single amount)".</summary>
    public static string GetMethodSignatureText(MethodInfo method)
    {
        var parameters = method.GetParameters().Select(parameter => $"{parameter.ParameterType.Name} {parameter.Name}");
        return $"{method.ReturnType.Name} {method.Name}({string.Join(", ", parameters)})";
    }
}
