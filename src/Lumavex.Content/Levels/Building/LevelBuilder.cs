using Lumavex.Engine.Graphics;
using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>Turns a level into the playfield of a scene: camera, sky, pieces, body, aim and hints.</summary>
public static class LevelBuilder
{
    /// <param name="dressed">False leaves out all that is only seen or heard; the play is the same.</param>
    public static LevelFlow Build(Level level, bool dressed = true) => SceneObject.BuildWhole(() =>
    {
        new SceneObject("Camera").Add(new Camera { ViewSize = Playfield.View.Size });
        var flow = new SceneObject("Level").Add(new LevelFlow(playfield => BuildTry(playfield, level, dressed)));
        flow.SetUpTry();
        flow.Aim = level.Start.Aim ?? level.AimAtGoal;

        // Outside the playfield, so that hints once shown stay through retries.
        if (dressed)
            Wardrobe.Dress(flow, level);
        return flow;
    });

    private static Launcher BuildTry(SceneObject playfield, Level level, bool dressed)
    {
        var pieces = playfield.AddChild("Pieces");
        var builder = new PieceBuilder(dressed);
        var start = builder.Add(pieces, level.Start);
        builder.AddAll(pieces, level.TopPieces);

        var body = BodyBuilder.Add(playfield, dressed);
        body.Field = Playfield.Field;
        var launcher = LauncherBuilder.Add(start, body, level.Start.Speed, pieces.GetAllInChildren<Piece>(), dressed);
        launcher.Preview.Sweeps.AddRange(level.Pieces.OfType<ScenerySpec>().SelectMany(scenery => scenery.Sweeps));

        // An orbit stays round, however crowded the level, because only its own planet pulls meanwhile.
        var gravity = pieces.Add<PhysicsAttractorManager>();
        body.onCaptured.Wire(gravity.DisableAllAttractorsInChildren);
        body.onCaptured.WireThrough(KeepPulling);

        // On the orbiter's exit, which comes before it switches off the planet that it lets go: that one stays off, even
        // when the release is taken inside a step, before the planets pull.
        body.Orbiter.onExitAttractor.Wire(gravity.EnableAllAttractorsInChildren);

        body.onPassed.Wire(pieces.Add<SelfRotationManager>().StopAllRotationInChildren);
        return launcher;
    }

    private static void KeepPulling(Piece planet) => planet.Require<PhysicsAttractor>().Enabled = true;
}
