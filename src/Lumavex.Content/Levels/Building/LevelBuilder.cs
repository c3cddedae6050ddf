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
        body.onReleased.Wire(gravity.EnableAllAttractorsInChildren);
        body.onReleased.WireThrough(KeepOff);

        body.onPassed.Wire(pieces.Add<SelfRotationManager>().StopAllRotationInChildren);
        return launcher;
    }

    private static void KeepPulling(Piece planet) => planet.Require<PhysicsAttractor>().Enabled = true;

    // The orbiter switched off the planet that it let go of, and the component goes only at the end of the frame:
    // any steps before then must find it off as well.
    private static void KeepOff(Piece planet)
    {
        if (planet.Get<PhysicsAttractor>() is { } released)
            released.Enabled = false;
    }
}
