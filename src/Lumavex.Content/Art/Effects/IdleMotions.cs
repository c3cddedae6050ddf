using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>A motion that depends on the clock alone, so that a playfield rebuilt for a retry shows no jump.</summary>
internal abstract class IdleMotion : Component
{
    /// <summary>Whether it follows game time in every frame, rather than the steps of <see cref="Ambient"/>.</summary>
    public bool IsSmooth { get; init; }

    protected float Now => IsSmooth ? GameTime.Now : Ambient.Now;

    protected sealed override void WhenEnabled() => Update();
}

/// <summary>Turns a picture at a steady rate.</summary>
internal sealed class Spin : IdleMotion
{
    public float DegreesPerSecond { get; set; }

    protected override void Update() => Transform.LocalAngle = Angles.Wrap(DegreesPerSecond * Now);
}

/// <summary>Swells and shrinks a picture.</summary>
internal sealed class Breath : IdleMotion
{
    public float Amount { get; set; }

    public float Period { get; set; } = 1;

    protected override void Update() => Transform.Resize(1 + Amount * float.SinPi(2 * Now / Period));
}

/// <summary>Sends a ring from one radius to another, over and over, fading it in and out on the way.</summary>
internal sealed class Ripple : IdleMotion
{
    public SpriteRenderer Ring { get; set; } = null!;

    public float From { get; set; }

    public float To { get; set; }

    public float Period { get; set; } = 1;

    public float Phase { get; set; }

    public Color Color { get; set; }

    protected override void Update()
    {
        var progress = (Now / Period + Phase) % 1;
        Transform.Resize(float.Lerp(From, To, progress));
        Ring.Color = Color.Faded(float.SinPi(progress));
    }
}

/// <summary>Cancels the turn of the parent as it is drawn.</summary>
internal sealed class Upright : Component
{
    protected override void WhenEnabled() => AfterUpdate();

    protected override void AfterUpdate()
    {
        var parent = Transform.Parent!.DrawnMatrix;
        Transform.LocalAngle = -Angles.OfDirection(new Vector2(parent.M11, parent.M12));
    }
}
