using Lumavex.Engine.Graphics;
using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>Builds the aim, its preview and the launch on a start planet.</summary>
public static class LauncherBuilder
{
    // A fifth of a degree a pixel. The turn is the length of the swipe, so it does not depend on how many frames the
    // swipe is cut into; at 60 frames a second it is what the aim gave before for a swipe of 400 pixels a second.
    private const float RadiansPerPixel = 0.0035f;
    private const float DegreesPerTick = 3;

    /// <param name="pieces">All that the preview is to reckon with.</param>
    /// <param name="dressed">False leaves out all that is only seen or heard.</param>
    public static Launcher Add(
        Piece start, FlyingBody body, float speed, IEnumerable<Piece> pieces, bool dressed = true) =>
        SceneObject.BuildWhole(() =>
        {
            var controller = start.SceneObject.AddChild("Aim").Add(new AngleController
            {
                smoothness = { Value = 0.6f },
                swipeMultiplier = { Value = RadiansPerPixel },
                swipeMathPow = { Value = 1 },
                everyXAngle = { Value = DegreesPerTick },
            });
            var preview = AddPreview(start, body, [.. pieces.Where(CanChangeThePath)]);
            var launcher = start.SceneObject.Add(
                new Launcher { Controller = controller, Preview = preview, Body = body, Speed = speed });

            if (dressed)
                Wardrobe.Dress(launcher);
            return launcher;
        });

    private static bool CanChangeThePath(Piece piece) =>
        piece.Kind is not (PieceKind.Exit or PieceKind.Shield) || piece.Require<PhysicsAttractor>().isAttracting.Value;

    private static PathPreview AddPreview(Piece start, FlyingBody body, List<Piece> pieces)
    {
        var path = start.SceneObject.AddChild("Preview");
        var simulator = path.Add(new AttractSimulator
        {
            Player = body.Require<PhysicsAttractor>(),
            Start = start.Require<PhysicsAttractor>(),
            Target = pieces.Find(piece => piece.Kind == PieceKind.Goal)?.Require<PhysicsAttractor>(),
            Stars = pieces.ConvertAll(piece => piece.Require<PhysicsAttractor>()),
            lineRenderer = path.Add<LineRenderer>(),
        });
        return path.Add(new PathPreview
        {
            Simulator = simulator,
            CertainLine = path.AddChild("Certain part").Add<LineRenderer>(),
            OrbitLine = path.AddChild("Orbit").Add<LineRenderer>(),
            Field = body.Field,
            Pieces = pieces,
        });
    }
}
