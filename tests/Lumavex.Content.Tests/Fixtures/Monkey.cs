using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Tests.Fixtures;

/// <summary>Works a player's mouse, fingers, keys and window at random, leaning toward what has an effect.</summary>
public sealed class Monkey(Player player, Random random)
{
    private const int Fingers = 3;

    // Escape quits, which is for whoever runs the monkey to do.
    private static readonly Key[] AnyKey = [.. Enum.GetValues<Key>().Except([Key.None, Key.Escape])];
    private static readonly Key[] GameKeys = [Key.Space, Key.Space, Key.Space, Key.Enter, Key.R];
    private static readonly int[] FrameMilliseconds = [4, 7, 16, 20, 20, 33, 33, 100, 400];

    private static readonly Vector2[] WindowSizes =
        [new(320, 180), new(320, 1400), new(2560, 180), new(540, 960), new(700, 700), new(1280, 720), new(3840, 2160)];

    private HeadlessRun Run => player.Run;

    private Vector2 Anywhere => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    /// <summary>Also controls that are covered or dead, and the space beside the window.</summary>
    private Vector2 Target => random.Next(10) switch
    {
        0 => Anywhere * 3 - Screen.Size,
        > 3 when Scenes.FindAll<Control>() is [_, ..] controls => Pick(controls).Rect.ScreenCentre,
        _ => Anywhere,
    };

    public void Move()
    {
        switch (random.Next(100))
        {
            case < 22:
                Run.Click(Target);
                break;
            case < 32:
                Run.Drag(Target, Anywhere, Anywhere, Target);
                break;
            case < 52:
                Run.Press(Pick(GameKeys));
                break;
            case < 62:
                // Several at once, and presses that are left hanging.
                for (var count = random.Next(1, 8); count > 0; count--)
                    Run.Run.Post(LooseEvent());
                Run.Frames();
                break;
            case < 66:
                Run.Send(InputEvent.Resize(Pick(WindowSizes)));
                break;
            case < 70:
                Run.FrameDuration = TimeSpan.FromMilliseconds(Pick(FrameMilliseconds));
                break;
            case < 72 when Scenes.Find<LevelFlow>() is { State: FlightState.Aiming } flow:
                // Chance alone would hardly ever pass a level.
                flow.Aim = player.Levels(GameHelper.GetCurrentLevelIdx()).Solution!.Aim;
                Run.Press(Key.Space);
                Run.Until(() => !flow.IsAlive() || flow.State != FlightState.Flying || IsAboutToLand(flow), 60);
                break;
            default:
                Run.Seconds(4 * Math.Pow(random.NextDouble(), 4));
                break;
        }
    }

    /// <summary>Lifts whatever is still held down, away from every control.</summary>
    public void LetGo()
    {
        for (var finger = 0; finger < Fingers; finger++)
            Run.Run.Post(InputEvent.Finger(finger, isDown: false, -Screen.Size));
        Run.Run.Post(InputEvent.Mouse(MouseButton.Left, isDown: false, -Screen.Size));
        Run.Frames(20);
    }

    // So that the next move may fall into the very frame of the pass.
    private static bool IsAboutToLand(LevelFlow flow) =>
        Scenes.FindAll<Piece>().Find(piece => piece.Kind == PieceKind.Goal) is { } goal
        && Vector2.Distance(goal.Transform.Position2D, flow.Body.Rigidbody.Position) < goal.Radius + 0.2f;

    private InputEvent LooseEvent() => random.Next(7) switch
    {
        0 => InputEvent.MouseMove(Target),
        1 => InputEvent.Mouse((MouseButton)random.Next(3), random.Next(2) == 0, Target),
        2 => InputEvent.Finger(random.Next(Fingers), random.Next(2) == 0, Target),
        3 => InputEvent.FingerMove(random.Next(Fingers), Target),
        4 => InputEvent.Keyboard(Pick(AnyKey), random.Next(2) == 0),
        5 => InputEvent.Keyboard(Pick(GameKeys), random.Next(3) != 0),
        _ => InputEvent.Typed("字"),
    };

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
