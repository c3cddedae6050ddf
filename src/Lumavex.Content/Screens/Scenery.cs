using Lumavex.Content.Widgets;
using Lumavex.Engine.Graphics;

namespace Lumavex.Content.Screens;

/// <summary>The living space behind the screens that have no playfield.</summary>
internal static class Scenery
{
    /// <summary>How many units of a stage one unit of this space covers.</summary>
    public const float StageUnitsPerUnit = 80;

    public static void AddSky(int chapter)
    {
        new SceneObject("Camera").Add(new Camera { ViewSize = new Vector2(9), Background = Ink.Night });
        Backdrop.Add(chapter);
    }

    /// <summary>The home world, with moons and a body in flight around it.</summary>
    public static Transform AddHomeSystem()
    {
        var system = new SceneObject("Home system");
        Looks.StartPlanet(system.AddPiece("Home", scale: 3));
        Looks.Track(system, 2.9f);
        Looks.Track(system, 4.1f);
        Looks.Planet(system.AddPiece("Moon", 0.62f).Circling(2.9f, period: 46, phase: 0.62f), seed: 1, mass: 0);
        Looks.Planet(system.AddPiece("Giant", 1.3f).Circling(4.1f, period: 110, phase: 0.86f), seed: 0, mass: 3);
        Looks.Goal(system.AddPiece("Goal", 0.85f).Circling(4.1f, period: 110, phase: 0.09f));
        Looks.BlackHole(system.AddPiece("Black hole", 0.8f).Circling(4.1f, period: 110, phase: 0.37f));
        system.AddComet(reach: 3.6f, tilt: 25, period: 7);
        return system.Transform;
    }

    /// <summary>The last goal, with one planet for each chapter around it.</summary>
    public static Transform AddFinalSystem()
    {
        var system = new SceneObject("Final system");
        Looks.Goal(system.AddPiece("Goal", scale: 1.7f));
        Looks.Track(system, 1.9f);
        foreach (var chapter in Chapter.All)
        {
            var planet = system.AddPiece(chapter.Name, 0.42f).Circling(1.9f, period: 40, phase: chapter.Number / 6f);
            Looks.Planet(planet, seed: chapter.Number, mass: 0);
        }
        system.AddComet(reach: 3.4f, tilt: 8, period: 6, closest: 1.1f);
        return system.Transform;
    }

    private static SceneObject AddPiece(this SceneObject system, string name, float scale)
    {
        var piece = system.AddChild(name);
        piece.Transform.LocalScale = new Vector3(scale);
        return piece;
    }

    private static SceneObject Circling(this SceneObject piece, float radius, float period, float phase)
    {
        piece.Add(new Motion(
            age => piece.Transform.LocalPosition2D = radius * Angles.ToDirection(360 * (phase + age / period)))
        {
            IsStepped = true,
        });
        return piece;
    }

    // An ellipse with the system's centre at a focus, flown faster on the near side as gravity would have it.
    private static void AddComet(this SceneObject system, float reach, float tilt, float period, float closest = 1.85f)
    {
        var comet = system.AddChild("Comet");
        var (major, minor) = ((reach + closest) / 2, MathF.Sqrt(reach * closest));
        var eccentricity = 1 - closest / major;
        comet.Add(new Motion(age =>
        {
            var mean = MathF.Tau * age / period;
            var (sin, cos) = MathF.SinCos(mean + eccentricity * MathF.Sin(mean));
            var place = new Vector2(major * (cos - eccentricity), minor * sin);
            comet.Transform.LocalPosition2D = Vector2.Transform(place, Angles.ToRotation(tilt));
        }));
        Looks.Body(comet);
    }
}
