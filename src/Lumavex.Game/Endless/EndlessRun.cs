namespace Lumavex.Game;

/// <summary>Runs endless mode: it keeps a stretch of the chain built around the body, and counts the planets.</summary>
/// <param name="buildHop">Builds a hop's planet and hazard under the given object, and returns the planet.</param>
/// <param name="buildBody">Builds a body that waits for its launch under the given object.</param>
public sealed class EndlessRun(Func<SceneObject, Hop, Piece> buildHop, Func<SceneObject, FlyingBody> buildBody)
    : Component
{
    /// <summary>Well above any orbit's speed, so that a hop feels like a throw and a miss is soon over.</summary>
    public const float HopSpeed = 9;

    // Enough for planets to come and go out of sight.
    private const int HopsAhead = 4, HopsBehind = 4;

    private const float MissMargin = 2.3f;
    private const float RunUp = 3;

    /// <summary>A new run has begun, somewhere else.</summary>
    public readonly WiredEvent onBegun = new();

    /// <summary>The body is in orbit around a planet farther on, whose number this carries.</summary>
    public readonly WiredEvent<int> onReached = new();
    public readonly WiredEvent<DeathCause> onEnded = new();

    private readonly List<(Hop Hop, SceneObject Root, Piece Planet)> _built = [];
    private HopChain _chain = null!;
    private SceneObject? _playfield;
    private bool _hasLetGo;

    public FlyingBody Body { get; private set; } = null!;

    /// <summary>The number of the last planet that held the body.</summary>
    public int Reached { get; private set; }

    /// <summary>The hop that the player faces or is on.</summary>
    public Hop Current => _built[CurrentIndex].Hop;

    public Hop Following => _built[CurrentIndex + 1].Hop;

    /// <summary>The share of the way to the next planet's centre that the body has closed since it let go.</summary>
    public float Progress =>
        _hasLetGo ? MathF.Max(0, 1 - Vector2.Distance(Body.Transform.DrawnPosition, Current.To) / Current.Length) : 0;

    private int CurrentIndex => Reached - _built[0].Hop.Number;

    private bool HasMissed =>
        _hasLetGo && Vector2.Distance(Body.Rigidbody.Position, Current.Middle) > Current.Length / 2 + MissMargin;

    /// <summary>Starts over on a new chain. Whoever makes the run calls this before the scene wakes.</summary>
    public void Begin() => Begin(GameRandom.Range(0, int.MaxValue));

    public void Begin(int seed)
    {
        (_chain, Reached) = (new HopChain(seed), 0);
        SetUp([_chain.Next()]);
        onBegun.Invoke();
    }

    /// <summary>Takes an ended run up again, from the last planet reached and along the same chain.</summary>
    public void Revive()
    {
        if (Body.State == FlightState.Dead)
            SetUp(_built[CurrentIndex..].ConvertAll(built => built.Hop));
    }

    protected override void PhysicsStep()
    {
        if (Body.State == FlightState.Aiming)
            Body.Launch(Angles.ToDirection(Current.Arrival.Heading) * HopSpeed);
        else if (Body.State == FlightState.Flying && HasMissed)
            Body.Kill(DeathCause.LeftTheField);
    }

    protected override void Update()
    {
        if (FlightInput.WantsRelease)
            Body.Release();
    }

    // A planet that has let go never catches again, so a revived run needs its planets built afresh too.
    private void SetUp(List<Hop> hops)
    {
        _playfield?.SetActive(false);
        _playfield?.Destroy();
        _playfield = SceneObject.AddChild("Playfield");
        _built.Clear();
        hops.ForEach(Build);
        BuildAhead();

        // The body flies in from behind, as a throw from the planet before would have come.
        var arrival = Current.Arrival;
        (Body, _hasLetGo) = (buildBody(_playfield), false);
        Body.Transform.Position2D = Current.From + arrival.Offset - Angles.ToDirection(arrival.Heading) * RunUp;
        Body.onReleased.Wire(Throw);
        Body.onCaptured.WireThrough(Arrive);
        Body.onDied.WireThrough(onEnded.Invoke);
        Log.Info($"The run is on at {Current}.");
    }

    private void Build(Hop hop)
    {
        var root = _playfield!.AddChild("Hop");
        _built.Add((hop, root, SceneObject.BuildWhole(() => buildHop(root, hop))));
    }

    private void BuildAhead()
    {
        while (_built.Count <= CurrentIndex + HopsAhead)
            Build(_chain.Next());
    }

    private void Throw()
    {
        _hasLetGo = true;
        Body.Rigidbody.Velocity = Body.Rigidbody.Velocity.Direction() * HopSpeed;
    }

    private void Arrive(Piece planet)
    {
        _hasLetGo = false;
        var index = _built.FindIndex(built => built.Planet == planet);
        if (index == CurrentIndex)
            return;

        // A lucky miss can land a planet farther on. The one passed over must not catch the body on a way back.
        for (var i = CurrentIndex + 1; i < index; i++)
        {
            _built[i].Planet.Require<PhysicsAttractor>().Destroy();
            _built[i].Planet.onReleased.Invoke();
        }

        Reached = _built[index].Hop.Number;
        for (; CurrentIndex > HopsBehind; _built.RemoveAt(0))
            _built[0].Root.Destroy();
        BuildAhead();
        Log.Info($"The run is on at {Current}.");
        onReached.Invoke(Reached);
    }
}
