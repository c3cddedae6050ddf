/*
 * An observable rotation whose operators compute plain results from Get and leave the stored value
 * alone; only Set goes through validations and listeners.
 */
namespace TarnCore;

/// <summary>An observable rotation.</summary>
public class QuaternionVar(Quaternion value) : ObservableVar<Quaternion>(value)
{
    public QuaternionVar(float x, float y, float z, float w)
        : this(new Quaternion(x, y, z, w))
    {
    }

    /// <summary>
    /// Order matters: the product turns by b first, then by a.
    /// </summary>
    public static Quaternion operator *(QuaternionVar a, Quaternion b) => a.Get() * b;

    public static Vector3 operator *(QuaternionVar rotation, Vector3 point) => Vector3.Transform(point, rotation.Get());

    /// <summary>The inverse rotation.</summary>
    public static Quaternion operator -(QuaternionVar rotation) => Quaternion.Inverse(rotation.Get());

    public void Set(Quaternion value) => Value = value;
}
