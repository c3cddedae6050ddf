/*
 * Checks two effects that follow the state of the scene: a flight sound driven by a planet's
 * distance and the body's speed, and a parallax layer driven by the camera. Each test builds the
 * smallest scene that feeds the effect, runs a frame or two and reads the result.
 */
using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;

namespace Lumavex.Game.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessRun _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(5, 4, 0.5f, 2)]
    [InlineData(5, 0.2f, 0.5f, 1)]
    [InlineData(5, 0.05f, 0, 1)]
    [InlineData(12, 4, 0, 1)]
    public void The_flight_sound_follows_nearness_and_speed(float distance, float speed, float volume, float pitch)
    {
        // A massless planet does not pull, so distance and speed stay as the row gives them. The
        // layer has to match the mask below.
        Space.Planet(distance, 0, mass: 0, isTouchable: true).SceneObject.Layer = 9;
        var body = Space.Body(0, 0, new Vector2(0, speed)).SceneObject;
        var source = body.Add(new AudioSource { Volume = 0 });
        // A lerp speed of 50 over a frame of 0.02 s makes a whole step, so the volume has arrived
        // when it is read.
        var doppler = body.Add(
            new DopplerEffect { player = body.Transform, planetLayer = LayerMask.Of(9), volumeLerpSpeed = 50 });

        _game.Frames(2);
        Assert.Equal(volume, source.Volume, 0.001f);
        Assert.Equal(pitch, doppler.targetPitch, 0.001f);

        doppler.SetMuted(true);
        _game.Frames();
        Assert.Equal(0, source.Volume, 0.001f);
    }

    /// <summary>
    /// The factor is 0.5: a camera at 2 gives 1, at 10 it gives 5 and is held to 3, at -10 it gives
    /// -5 and is held to -2.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(10, 3)]
    [InlineData(-10, -2)]
    public void A_parallax_layer_follows_within_its_bounds_and_goes_home_when_disabled(float camera, float offset)
    {
        new SceneObject("Camera").Add<Camera>().Transform.Position2D = new Vector2(camera, 0);
        var parallax = new SceneObject("Parallax").Add(new ParallaxLayer
        {
            originalPosition = new SceneObject("Rest").Transform,
            layerPosition = new SceneObject("Layer").Transform,
            _xFator = 0.5f,
            _xMaxNegativeOfset = -2,
            _xMaxOfset = 3,
        });

        _game.Frames();
        Assert.Equal(offset, parallax.layerPosition.Position.X);
        parallax.Enabled = false;
        // No frame runs in between, so disabling itself must bring the layer home.
        Assert.Equal(0, parallax.layerPosition.Position.X);
    }
}
