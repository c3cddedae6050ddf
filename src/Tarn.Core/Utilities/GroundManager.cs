using Lumavex.Engine.Physics;

namespace TarnCore;

/// <summary>Knows which layers are ground, and how far above it a point is.</summary>
public sealed class GroundManager : SingletonBehaviour<GroundManager>
{
    private const float GreatestHeight = 1000;

    public LayerMask groundLayerMask;

    public bool IsGround(SceneObject sceneObject) => sceneObject.IsInLayer(groundLayerMask);

    /// <summary>0 when there is no ground below.</summary>
    public float GetHeightFromGround(Vector3 position) =>
        Physics3D.CastRay(position, -Vector3.UnitY, GreatestHeight, groundLayerMask)?.Distance ?? 0;

    public float GetHeightFromGround(Transform transform) => GetHeightFromGround(transform.Position);

    public float GetHeightFromGround(SceneObject sceneObject) => GetHeightFromGround(sceneObject.Transform);
}
