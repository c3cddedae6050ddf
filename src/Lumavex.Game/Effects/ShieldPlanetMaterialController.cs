/*
 * Keeps a wanted and a shown distortion vector. A body's entry sets the wanted one, a timer later
 * zeroes it, and each frame moves the shown one closer and hands it to every renderer's material.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Engine.Physics;
using TarnCore;

namespace Lumavex.Game;

/// <summary>
/// Dents a shield planet's surface against the flight of the body that enters, then lets it spring back.
/// </summary>
public sealed class ShieldPlanetMaterialController : Component, ITriggerListener<Collider2D>
{
    public List<SpriteRenderer> spriteRenderers = [];
    public readonly FloatVar expandLerpSpeed = new(10);
    public readonly FloatVar recoverLerpSpeed = new(2);
    public readonly FloatVar strength = new(0.1f);
    public readonly FloatVar recoverAfterSeconds = new(0.5f);
    public Vector2 targetVector;
    public Vector2 currentVector;

    public void TriggerEntered(Collider2D other)
    {
        if (other.AttachedBody is not { } body)
            return;
        // The dent points against the motion and its size ignores speed: a body flying right at
        // strength 0.1 gives (-0.1, 0).
        targetVector = -body.Velocity.Direction() * strength.Value;
        TarnUtils.RunAfterSeconds(SpringBack, recoverAfterSeconds.Value);
    }

    protected override void Update()
    {
        var (shown, wanted) = (currentVector.Length(), targetVector.Length());
        if (shown != wanted)
        {
            // A growing dent uses the expand speed and a shrinking one the recover speed, judged
            // by length alone.
            var speed = shown < wanted ? expandLerpSpeed : recoverLerpSpeed;
            currentVector = Vector2.Lerp(currentVector, targetVector, Math.Clamp(speed.Value * GameTime.Delta, 0, 1));
        }
        foreach (var renderer in spriteRenderers)
            renderer.Material.SetVector("_UVDistortTo", new Vector4(currentVector, 0, 0));
    }

    private void SpringBack()
    {
        // The timer may fire after this component has been destroyed.
        if (this.IsAlive())
            targetVector = Vector2.Zero;
    }
}
