/*
 * Assembles the endless scene around one EndlessRun, which takes AddHop and the body builder as
 * callbacks. The camera, HUD and end screen are joined to the run before Begin is called. AddHop
 * turns a hop's data into pieces, with SpecOf translating its hazard, if it has one.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Graphics;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>Endless mode: the chain of planets, the camera that follows it, the HUD and the end screen.</summary>
internal static class EndlessScene
{
    private const int SkyChapter = 4;

    public static void Build()
    {
        var run = new SceneObject("Run").Add(new EndlessRun(AddHop, playfield => BodyBuilder.Add(playfield)));
        run.SceneObject.Add(new WEventListener { EventName = GameEvents.EndlessAdsRevive }).OnTrigger.Wire(run.Revive);
        EndlessGuides.AddTo(run);

        var camera = new SceneObject("Camera");
        camera.Add(new Camera { ViewSize = new Vector2(EndlessCamera.ViewSide) });
        run.onBegun.Wire(camera.Add(new EndlessCamera(run)).Snap);
        Backdrop.Add(SkyChapter);

        var stage = Elements.CreateStage("Endless UI");
        EndlessHud.AddTo(stage, run);
        EndlessEndScreen.AddTo(stage, run);
        // Comes last, because a begin raised before the camera and the HUD were wired to onBegun
        // would miss them both.
        run.Begin();
    }

    private static Piece AddHop(SceneObject parent, Hop hop)
    {
        var builder = new PieceBuilder();
        if (hop.Hazard is { } hazard)
            builder.AddAll(parent, [SpecOf(hazard)]);
        // Only the orbit piece is returned; a hazard is built under the same parent but not handed
        // back.
        return builder.Add(parent, new OrbitSpec { At = hop.From, Radius = Hop.Radius, Catch = hop.Catch, Mass = hop.Mass });
    }

    private static PieceSpec SpecOf(Hazard hazard)
    {
        // Without mass it does not pull. A patrol carries it round the hub.
        var moon = new PlanetSpec { At = hazard.At, Radius = hazard.Radius, Mass = 0 };
        return hazard switch
        {
            Maw => new BlackHoleSpec { At = hazard.At, Radius = hazard.Radius, Reach = Maw.Reach },
            Patrol patrol => new TurnSpec { At = patrol.Hub, Speed = patrol.DegreesPerSecond, Carries = [moon] },
            _ => moon,
        };
    }
}
