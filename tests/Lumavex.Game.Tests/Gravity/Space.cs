/*
 * Assembles minimal scene objects for gravity tests. Place puts a named object at a point and
 * gives it its rigidbody; Planet and Body then add colliders and, last, the attractor that they
 * return. Planets are kinematic, while bodies start with a velocity, attract nothing and can be
 * attracted.
 */
using Lumavex.Engine.Physics;

namespace Lumavex.Game.Tests;

/// <summary>Puts bare planets and bodies into the current scene.</summary>
internal static class Space
{
    public static PhysicsAttractor Planet(float x, float y, float mass = 1, bool isTouchable = false)
    {
        var planet = Place("Planet", x, y, new Rigidbody2D { IsKinematic = true });
        if (isTouchable)
            planet.Add(new CircleCollider2D { IsTrigger = true });
        return planet.Add(new PhysicsAttractor { customMass = { Value = mass } });
    }

    public static PhysicsAttractor Body(float x, float y, Vector2 velocity = default)
    {
        var body = Place("Body", x, y, new Rigidbody2D { Velocity = velocity });
        // The collider sits on a child, so a trigger meets an object other than the one with the
        // rigidbody and the attractor.
        body.AddChild("Hull").Add(new CircleCollider2D { Radius = 0.1f });
        return body.Add(
            new PhysicsAttractor { isAttracting = { Value = false }, unAttractableByOthers = { Value = false } });
    }

    private static SceneObject Place(string name, float x, float y, Rigidbody2D rigidbody)
    {
        var placed = new SceneObject(name);
        placed.Transform.Position2D = new Vector2(x, y);
        return placed.Add(rigidbody).SceneObject;
    }
}
