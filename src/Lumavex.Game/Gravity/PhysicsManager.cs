using TarnCore;

namespace Lumavex.Game;

/// <summary>Holds the gravitational constant that the pull and the preview share.</summary>
public sealed class PhysicsManager : SingletonBehaviour<PhysicsManager>
{
    public float G = 6.674f;
}
