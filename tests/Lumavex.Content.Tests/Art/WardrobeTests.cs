/*
 * Builds a small level from JSON pieces between a start at (-5, 0) and a goal at (5, 0), and
 * checks what the flight sounds and looks like. Launch has to come first in each test, since it
 * sets the game and the flow that all else uses, Dispose included. The tests then run frames until
 * a condition holds, and read the sounds from the Listener or shader values from a piece's
 * material.
 */
using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using Lumavex.Game;

namespace Lumavex.Content.Tests;

/// <summary>Flies straight from the left through one piece towards the goal, and watches and listens.</summary>
public sealed class WardrobeTests : IDisposable
{
    private const string Moon = """{"kind": "planet", "at": [0, 0], "mass": 0}""";
    private const string Shield = """{"kind": "shield", "at": [-2, 0]}""";
    private const string BlackHole = """{"kind": "blackHole", "at": [0, 0]}""";

    private readonly Listener _ear = new();
    private HeadlessRun _game = null!;
    private LevelFlow _flow = null!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The sounds are clip names in the order expected. They are compared as one string, so a
    /// missing, repeated or misplaced sound fails the case.
    /// </summary>
    [Theory]
    [InlineData(Moon, "Crash")]
    [InlineData(BlackHole, "Swallow")]
    [InlineData("""{"kind": "cannon", "at": [0, 0], "angle": 90}""", "Cannon Lost")]
    [InlineData("""{"kind": "ghost", "at": [0, 0]}""", "Ghost Pass")]
    [InlineData("""{"kind": "teleport", "at": [-2, 0]}, {"kind": "exit", "at": [2, 0]}""", "Teleport Pass")]
    [InlineData("""{"kind": "orbit", "at": [0, 1.4]}""", "Capture Release Pass")]
    [InlineData(Shield + """, {"kind": "planet", "at": [0, 0.4], "mass": 0}""", "Shield ShieldHit Lost")]
    public void Each_event_of_a_flight_is_heard_once(string pieces, string sounds)
    {
        Launch(pieces);
        // The condition also steers: a captured body is let go once its velocity points almost
        // straight at the goal. Without that, the orbit case would keep circling.
        _game.Until(() =>
        {
            if (_flow.Body.State == FlightState.Orbiting && IsHeadingForGoal())
                _flow.Release();
            return !_flow.Body.IsUnderWay;
        });

        Assert.Equal($"Launch {sounds}", string.Join(' ', _ear.Heard));
        Assert.Empty(_game.Log.Errors);

        bool IsHeadingForGoal() =>
            Angles.Between(_flow.Body.Rigidbody.Velocity, new Vector2(5, 0) - _flow.Body.Rigidbody.Position) < 4;
    }

    [Fact]
    public void A_shield_planet_dents_on_the_side_that_is_struck_and_springs_back()
    {
        Launch(Shield);
        var bubble = MaterialOf("Bubble");

        // The body comes from the left, and the dent shows as a negative X.
        _game.Until(() => bubble.GetVector("_UVDistortTo").X < -0.08f);
        _game.Seconds(3);

        Assert.Equal(0, bubble.GetVector("_UVDistortTo").X, 0.005f);
    }

    [Fact]
    public void A_black_hole_keeps_changing_the_grain_of_its_disc()
    {
        Launch(BlackHole);
        var disc = MaterialOf("BlackHole");
        var first = disc.GetVector("_CustomFadeNoiseScale");

        _game.Seconds(0.3);

        // A grain still at zero would make the next check pass as soon as it was set for the first
        // time.
        Assert.True(first is { X: > 0, Y: > 0 });
        Assert.NotEqual(first, disc.GetVector("_CustomFadeNoiseScale"));
    }

    [Fact]
    public void The_hum_swells_near_a_planet_and_falls_silent_in_a_pause_and_at_the_end()
    {
        Launch("""{"kind": "planet", "at": [0, 1], "mass": 0}""");
        // The planet stands at x = 0, beside the path, so here the body is about as close as it
        // gets.
        _game.Until(() => _flow.Body.Transform.Position.X > 0);
        Assert.True(_ear is { LoopVolume: > 0.4f, LoopPitch: > 1.2f });

        GameTime.Scale = 0;
        _game.Frames(2);
        Assert.Equal(0, _ear.LoopVolume);

        GameTime.Scale = 1;
        // The hum must be back before the end, or the silence below could be left over from the
        // pause.
        _game.Until(() => _ear.LoopVolume > 0.3f);
        _game.Until(() => _flow.State == FlightState.Passed);
        _game.Seconds(1);
        Assert.InRange(_ear.LoopVolume, 0, 0.001f);
    }

    /// <summary>
    /// Throws unless exactly one renderer uses the shader, so a level may hold only one such piece.
    /// </summary>
    private static Material MaterialOf(string shader) =>
        Renderer.InDrawOrder.ToArray().Single(renderer => renderer.Material.Shader?.Name == shader).Material;

    /// <summary>
    /// Takes one or more JSON objects separated by commas, without the brackets. In the raw string
    /// only the doubled braces are filled in; single ones are JSON.
    /// </summary>
    private void Launch(string pieces)
    {
        var level = LevelFile.Parse(1, $$"""
            {"name": "Line", "idea": "Straight on.", "start": {"at": [-5, 0]}, "goal": {"at": [5, 0]},
             "pieces": [{{pieces}}]}
            """);
        var scenes = new SceneCatalog().Add("Level", () => _flow = LevelBuilder.Build(level));
        _game = new HeadlessRun(new Host { Scenes = scenes, Audio = _ear });
        // The scene's builder assigns the flow, so it must have run before the launch.
        _game.Frames();
        _flow.Launch();
    }

    /// <summary>
    /// Serves as the output and as each voice it hands out, so all loops share one volume and
    /// pitch. Only one-shot sounds enter Heard.
    /// </summary>
    private sealed class Listener : IAudioOutput, IVoice
    {
        public List<string> Heard { get; } = [];

        public float LoopVolume { get; private set; }

        public float LoopPitch { get; private set; }

        public float MasterVolume { get; set; }

        /// <summary>
        /// The starting volume and pitch are ignored; the loop values change only through Adjust
        /// and Stop.
        /// </summary>
        public IVoice Play(AudioClip clip, float volume, float pitch, bool loop) => this;

        public void PlayOnce(AudioClip clip, float volume, float pitch) => Heard.Add(clip.Name);

        public void Adjust(float volume, float pitch) => (LoopVolume, LoopPitch) = (volume, pitch);

        public void Stop() => LoopVolume = 0;
    }
}
