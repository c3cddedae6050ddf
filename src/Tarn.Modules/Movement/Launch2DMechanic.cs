using TarnCore;

namespace Tarn.Modules;

/// <summary>Launches whichever body it is handed, as a scene object or any of its components.</summary>
public class Launch2DMechanic : LaunchMechanicBase
{
    public FloatVar launchSpeed = new(10);

    public void LaunchTowardsDirection(object body, Vector2 direction) => TryLaunch(body, direction, launchSpeed);

    public void LaunchTowardsTransform(object body, object target) =>
        LaunchTowardsDirection(body, Transform.DirectionTo(target.RequireSceneObject().Transform).AsVector2());

    public void LaunchForward(object body) => LaunchTowardsDirection(body, Transform.Right.AsVector2());

    public void LaunchTowardsInputDirection(object body) =>
        LaunchTowardsDirection(body, new Vector2(Input.Axis(InputAxis.Horizontal), Input.Axis(InputAxis.Vertical)));
}
