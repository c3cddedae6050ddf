using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Launches one body that the scene has chosen.</summary>
public class Recoil2DMechanic : LaunchMechanicBase
{
    public Rigidbody2D? rb;
    public FloatVar rushSpeed = new(10);

    /// <summary>For the scene's own use; the launch is instant.</summary>
    public FloatVar rushDuration = new(1);

    /// <returns>Whether it launched.</returns>
    public bool LaunchTowardsTransform(Transform target) => LaunchTowards(Transform.DirectionTo(target).AsVector2());

    /// <returns>Whether it launched.</returns>
    public bool LaunchTowards(Vector2 direction) => TryLaunch(rb, direction, rushSpeed);

    public void Launch(Vector2 direction) => LaunchTowards(direction);
}
