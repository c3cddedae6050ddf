using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>Turns a picture at a steady rate.</summary>
internal sealed class Spin : Component
{
    private float _angle;

    public float DegreesPerSecond { get; set; }

    protected override void Update() =>
        Transform.LocalAngle = _angle = Angles.Wrap(_angle + DegreesPerSecond * GameTime.Delta);
}

/// <summary>Swells and shrinks a picture about the size that it began with.</summary>
internal sealed class Breath : Component
{
    private float _restingScale;

    public float Amount { get; set; }

    public float Period { get; set; } = 1;

    protected override void BeforeFirstFrame() => _restingScale = Transform.LocalScale.X;

    protected override void Update() =>
        Transform.Resize(_restingScale * (1 + Amount * float.SinPi(2 * GameTime.Now / Period)));
}

/// <summary>Sends a ring from one radius to another, over and over, fading it in and out on the way.</summary>
internal sealed class Ripple : Component
{
    public SpriteRenderer Ring { get; set; } = null!;

    public float From { get; set; }

    public float To { get; set; }

    public float Period { get; set; } = 1;

    public float Phase { get; set; }

    public Color Color { get; set; }

    protected override void Update()
    {
        var progress = (GameTime.Now / Period + Phase) % 1;
        Transform.Resize(float.Lerp(From, To, progress));
        Ring.Color = Color.Faded(float.SinPi(progress));
    }
}

/// <summary>Cancels the turn of the parent as it is drawn.</summary>
internal sealed class Upright : Component
{
    protected override void AfterUpdate()
    {
        var parent = Transform.Parent!.DrawnMatrix;
        Transform.LocalAngle = -Angles.OfDirection(new Vector2(parent.M11, parent.M12));
    }
}
