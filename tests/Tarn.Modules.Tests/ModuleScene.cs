/*
 * Gives each scene test its own headless game, and helpers to place objects and compare results. A
 * test builds its scene, steps Game and asserts; Dispose then ends the run and rejects errors
 * still in the log. A test that provokes errors has to take them out with ExpectErrors first.
 */
using Lumavex.Engine.Physics;

namespace Tarn.Modules.Tests;

/// <summary>An empty scene that fails its test when an error is left in the log.</summary>
public abstract class ModuleScene : IDisposable
{
    /// <summary>
    /// Created before the body of a derived constructor runs, so those constructors can already
    /// place objects.
    /// </summary>
    protected HeadlessRun Game { get; } = new();

    public void Dispose()
    {
        // The log is read after the game has ended, so errors raised during teardown also fail the
        // test.
        Game.Dispose();
        Assert.Empty(Game.Log.Errors);
    }

    protected static SceneObject At(float x, float y = 0, string name = "Object")
    {
        var placed = new SceneObject(name);
        placed.Transform.Position2D = new Vector2(x, y);
        return placed;
    }

    /// <summary>A small dynamic disc.</summary>
    protected static Rigidbody2D Disc(float x, float y = 0, int layer = 0)
    {
        var disc = At(x, y, "Disc");
        disc.Layer = layer;
        disc.Add(new CircleCollider2D { Radius = 0.1f });
        return disc.Add<Rigidbody2D>();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3, $"Expected {expected}, got {actual}.");

    protected void ExpectErrors(params string[] errors)
    {
        Assert.Equal(errors, Game.Log.Errors);
        // Clears the whole log, not just the errors. Without this, Dispose would fail on the
        // errors just accepted.
        Game.Log.Clear();
    }
}
