/*
 * Dresses a bare scene object in the looks of the game's pieces, runs a headless game for a while,
 * and judges the result by its pixels, draw order, trail points or allocated bytes. The table of
 * pieces feeds several tests by name. The test framework makes a new instance for each case, so
 * each starts with its own game and an undressed piece.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Graphics;
using Lumavex.Game;
using Lumavex.Rendering;
using SkiaSharp;

namespace Lumavex.Content.Tests;

public sealed class LooksTests : IDisposable
{
    /// <summary>
    /// An entry added here is also drawn by the test over PieceNames and joins the allocation test.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject>> Pieces = new()
    {
        ["start"] = Looks.StartPlanet,
        ["goal"] = on => Looks.Goal(on),
        ["rock"] = on => Looks.Planet(on, seed: -7, mass: 1),
        ["giant"] = on => Looks.Planet(on, seed: int.MaxValue, mass: 9),
        ["moon"] = on => Looks.Planet(on, seed: 2, mass: 0),
        ["black hole"] = Looks.BlackHole,
        ["orbit"] = on => Looks.OrbitPlanet(on, catchRadius: 1.7f),
        ["cannon"] = on => Looks.Cannon(on),
        ["ghost"] = on => Looks.GhostPlanet(on),
        ["shield"] = on => Looks.ShieldPlanet(on),
        ["teleport"] = on => Looks.Teleport(on, pair: 5),
        ["exit"] = on => Looks.TeleportExit(on, pair: 2),
        ["body"] = on => Looks.Body(on).SetShielded(true),
        ["hint"] = on => Looks.PieceGhost(on, showsHeading: true),
    };

    private readonly HeadlessRun _game = new(new Host
    {
        Scenes = new SceneCatalog().Add("Stage", () => new SceneObject("Camera").Add(new Camera { ViewSize = new(3) })),
        ScreenSize = new Vector2(120),
    });

    /// <summary>
    /// Initialized after the game, whose scene it is meant to stand in.
    /// </summary>
    private readonly SceneObject _piece = new("Piece");

    public static TheoryData<string> PieceNames => [.. Pieces.Keys];

    public void Dispose() => _game.Dispose();

    [Theory, MemberData(nameof(PieceNames))]
    public void A_piece_is_drawn_without_a_broken_shader_or_path(string name)
    {
        Pieces[name](_piece);
        _game.Seconds(0.5);

        // A piece that failed to draw would leave hardly more than the plain background, far from
        // twenty colours.
        Assert.True(Picture().Distinct().Count() > 20);
        Assert.Empty(_game.Log.Errors);
    }

    [Theory, InlineData("goal"), InlineData("black hole"), InlineData("orbit"), InlineData("teleport")]
    public void A_piece_rebuilt_for_a_retry_looks_the_same_in_its_first_picture(string name)
    {
        Pieces[name](_piece);
        _game.Seconds(1.3);
        var before = Picture();

        // The old piece is hidden and the new one built without a frame in between, so a motion
        // that began again from zero would show as a difference.
        _piece.SetActive(false);
        Pieces[name](new SceneObject("Rebuilt"));

        // Within a shade, since the black hole's grain reaches its shader a frame late.
        Assert.All(before.Zip(Picture()), pair => Assert.InRange(pair.First.Red - pair.Second.Red, -12, 12));
    }

    /// <summary>
    /// Sixty frames make one second. Thirty steps fit into it, and one more may fall on its edge,
    /// hence 31. In "goal in orbit" the goal's own motions and the one added here must step in the
    /// same frames; out of step they could cause up to 60 drawings.
    /// </summary>
    [Theory]
    [InlineData("start", 1, 31), InlineData("goal", 1, 31), InlineData("giant", 1, 31), InlineData("orbit", 1, 31)]
    [InlineData("black hole", 1, 31), InlineData("moon", 0, 0), InlineData("goal in orbit", 1, 31)]
    public void A_still_piece_is_drawn_again_only_when_its_slow_motions_step_on_together(string name, int least, int most)
    {
        if (name == "goal in orbit")
        {
            Looks.Goal(_piece);
            _piece.Add(new Motion(age => _piece.Transform.Position2D = new Vector2(MathF.Sin(age), 0)) { IsStepped = true });
        }
        else
            Pieces[name](_piece);
        using var kept = new SKBitmap(120, 120);
        using var canvas = new SKCanvas(kept);
        using var renderer = new SceneRenderer();
        _game.FrameDuration = TimeSpan.FromSeconds(1 / 60.0);
        _game.Seconds(0.5);
        // Fills the bitmap once in full, as the later calls draw only when something has changed.
        renderer.DrawChanges(canvas, isFresh: true);

        var drawn = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            _game.Frames();
            drawn += renderer.DrawChanges(canvas, isFresh: false) ? 1 : 0;
        }

        // Thirty steps in a second, and nothing new between them; a moon has nothing that moves.
        Assert.InRange(drawn, least, most);
        // A fresh picture must match the kept one, which proves that no skipped frame hid a
        // change.
        Assert.Equal(Picture(), kept.Pixels);
    }

    [Fact]
    public void A_planet_keeps_its_light_on_turning_scenery()
    {
        Looks.Planet(_piece, seed: 1, mass: 1);
        _piece.Transform.Angle = 130;
        _game.Frames();

        // At scale 1, M11 is the cosine of the drawn angle: 1 when upright, but about -0.64 if the
        // planet were drawn turned by 130 degrees.
        Assert.Equal(1, Renderer.InDrawOrder[^1].Transform.DrawnMatrix.M11, 0.001f);
    }

    [Fact]
    public void The_trail_follows_the_body_but_does_not_span_a_jump()
    {
        Looks.Body(_piece);
        // Fetched once and read again after each flight, so the test relies on this being the
        // line's live list.
        var trail = Renderer.InDrawOrder.ToArray().OfType<LineRenderer>().Single().Points;
        Fly(steps: 10);
        // Ten steps of 0.1 carry the body from 0 to 1, and the trail may lag a little behind.
        Assert.InRange(trail[^1].X - trail[0].X, 0.8f, 1);

        // A jump from about 1 to 5. One old point left in the trail would fail the check for 5 or
        // more.
        _piece.Transform.Position2D = new Vector2(5, 0);
        Fly(steps: 3);

        Assert.NotEmpty(trail);
        Assert.All(trail, point => Assert.True(point.X >= 5));
    }

    [Fact]
    public void A_crash_outlives_the_body_plays_out_in_a_pause_and_leaves_nothing()
    {
        var empty = Picture();
        Looks.Body(_piece).Die(DeathCause.Crashed);
        // With the body gone and the time scale at 0, the crash can play only if it belongs to
        // neither the body nor the scaled clock.
        _piece.Destroy();
        GameTime.Scale = 0;

        _game.Seconds(0.2);
        Assert.NotEqual(empty, Picture());

        _game.Seconds(2);
        Assert.Equal(empty, Picture());
    }

    [Fact]
    public void Idling_flying_and_repeated_bursts_allocate_nothing()
    {
        foreach (var dress in Pieces.Values)
            dress(_piece);
        Backdrop.Add(chapter: 1);
        var goal = Looks.Goal(_piece);
        // A first round lets pools fill and code get compiled, so that only the steady state is
        // measured below.
        Celebrate();

        // Counts this thread only; allocations on other threads go unseen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Celebrate();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // More bursts at once than the pool holds.
        void Celebrate()
        {
            for (var i = 0; i < 5; i++)
                goal.Play();
            Fly(steps: 120);
        }
    }

    /// <summary>
    /// The pixels are copied into an array, which stays valid after the bitmap is disposed of.
    /// </summary>
    private static SKColor[] Picture()
    {
        using var bitmap = Snapshot.Take();
        return bitmap.Pixels;
    }

    private void Fly(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            _piece.Transform.Position2D += new Vector2(0.1f, 0);
            _game.Frames();
        }
    }
}
