/*
 * Plays the campaign from a new record to the ending, once per seed, and holds the game to a
 * second record that the test keeps by itself. Each turn either answers an open popup, restarts
 * the game, watches a hint or launches. Whatever the turn should change is booked in _expected
 * through Gain or directly, and the main loop then compares level, stamina and hearts with the
 * real record. The tally counts events over all seeds and shows at the end that both kinds of
 * video came up.
 */
using Lumavex.Content.Tests.Fixtures;
using Lumavex.Game;
using Lumavex.Testing;
using Xunit.Abstractions;

namespace Lumavex.Content.Tests;

/// <summary>
/// Plays every shipped level with swipes, keys and clicks alone, as someone who often misses and keeps their own
/// account of what each launch, death, pass and video should have done to the stamina and the hearts.
/// </summary>
public sealed class CampaignTests(ITestOutputHelper output)
{
    // In degrees about the planet: about one step of an orbit. The lap is told by the count of steps.
    private const float ReleaseMarkReach = 1.5f;
    /// <summary>
    /// In steps. A mark is accepted from this long before the recorded release, so passing the same
    /// spot a lap earlier does not count.
    /// </summary>
    private const int ReleaseMarkLead = 25;

    private readonly SortedDictionary<string, int> _tally = [];

    private Player _player = null!;
    private Random _random = null!;
    private PlayerData _expected = null!;

    private static int Level => GameHelper.GetCurrentLevelIdx();

    private HeadlessRun Run => _player.Run;

    private LifeData Life => _expected.lifeData;

    [Fact]
    public void ANewPlayerReachesTheEnding()
    {
        for (var seed = 1; seed <= Soak.Rounds(1, 10); seed++)
        {
            // All three are replaced together for each seed, so the account starts as empty as the
            // player's own record. The tally alone carries over.
            using var player = new Player().Start();
            (_player, _random, _expected) = (player, new Random(seed), new PlayerData());
            player.Click("Continue");

            for (var turns = 0; player.Scene != GameScenes.Ending; turns++)
            {
                Assert.True(turns < 2000, $"Still in {player.Scene}.");
                TakeATurn();
                Assert.Empty(Run.Log.Exceptions);
                Assert.Equal((_expected.LastLevel, Life.Stamina), (player.Record.LastLevel, player.Life.Stamina));
                // Compared apart from the tuple, because Assert.Equal goes through a collection
                // element by element, while a tuple would ask the collections themselves whether
                // they are equal.
                Assert.Equal(Life.Lifes, player.Life.Lifes);
            }

            player.Click("Home");
            // Starting again before reading the total shows that the progress was saved and not
            // just held in memory.
            player.Reopen();
            Assert.Contains("60 / 60", player.Texts);
            Count("endings");
        }
        output.WriteLine(string.Join(", ", _tally.Select(entry => $"{entry.Value} {entry.Key}")));
        Assert.Superset(new HashSet<string> { "heart videos", "stamina videos" }, _tally.Keys.ToHashSet());
    }

    /// <summary>
    /// An open popup comes first, since it has to be answered before anything else can be clicked.
    /// Otherwise one turn in 40 restarts the game, one in 30 of the rest tries for a hint, and the
    /// others launch, one in six of them with the recorded solution.
    /// </summary>
    private void TakeATurn()
    {
        Assert.Equal(_expected.LastLevel, Level);
        if (_player.Popup != "")
        {
            AnswerTheOffer();
        }
        else if (_random.Next(40) == 0)
        {
            // The clock does not advance here, so the account needs no entry for time spent away.
            _player.Reopen();
            _player.Click("Continue");
            Count("new starts");
        }
        else if (_random.Next(30) == 0 && _player.Find("Hint").IsUsable)
        {
            _player.Click("Hint");
            _player.Watch();
            Count("hint videos");
        }
        else
        {
            Launch(isSure: _random.Next(6) == 0);
        }
    }

    private void AnswerTheOffer()
    {
        var level = Level;
        switch (_player.Popup)
        {
            case "Gift popup":
                _player.Click("Accept");
                Gain(stamina: 10, hearts: 0, "gifts");
                break;
            case "Stamina popup":
                _player.Watch();
                Gain(stamina: 10, hearts: 0, "stamina videos");
                break;
            // The order of these three cases matters: half the time the video is watched,
            // otherwise a remaining restart is used, and with none left the player falls back.
            case "Hearts popup" when _random.Next(2) == 0:
                _player.Watch();
                Gain(stamina: 4, hearts: 4, "heart videos");
                break;
            case "Hearts popup" when Life.RestartCount > 0:
                _player.Click("Decline");
                Life.RestartCount--;
                Gain(stamina: 0, hearts: 1, "restarts");
                break;
            case "Hearts popup":
                _player.Click("Decline");
                (_expected.LastLevel, Life.RestartCount) = (Math.Max(1, level - 3), 2);
                // The index is one less than the level number. After a fall to level 4, index 4
                // and up are refilled, which is level 5 onward; level 4 keeps its hearts, and gets
                // one if it had none.
                Life.Lifes = [.. Life.Lifes.Select((hearts, index) => index >= _expected.LastLevel ? 4 : hearts)];
                Gain(stamina: 0, hearts: Life.Lifes[_expected.LastLevel - 1] == 0 ? 1 : 0, "falls back");
                break;
            default:
                Assert.Fail($"{_player.Popup} is open in level {level}.");
                break;
        }
    }

    private void Launch(bool isSure)
    {
        var (flow, solution) = (_player.Flow, _player.Levels(Level).Solution!);
        // A launch that is not sure points 90 to 269 degrees away from the solution.
        _player.SwipeTo(solution.Aim + (isSure ? 0 : _random.Next(90, 270)));

        // The restart key puts the scenery back where the solution counts from. It may bring up the day's gift.
        Run.Press(Key.R);
        if (_player.Popup != "")
            return;
        // Stops one step short, because the key press runs the next step itself. Player.Solve acts
        // directly and waits for the full count.
        Run.Until(() => flow.WaitSteps + 1 >= solution.Wait, limitSeconds: 70);
        Run.Press(Key.Space);
        Assert.NotEqual(FlightState.Aiming, flow.State);
        Gain(stamina: -1, hearts: 0, "launches");
        // Two in three of the poor launches are broken off with the restart key. The stamina is
        // spent, but no heart is booked as lost.
        if (!isSure && _random.Next(3) != 0)
        {
            _player.Press(Key.R);
            Count("flights given up");
            return;
        }

        // A player lets go where the hint marks it: an aim a pixel off makes another orbit, on which the same count of
        // steps would end somewhere else.
        var marks = _player.Levels(Level).Hints.Release;
        foreach (var (index, step) in (isSure ? solution.Release : []).Index())
        {
            var isMarked = index < marks.Count;
            // With a mark and a recorded step of 140, the release may come from step 114 on, once
            // the body is at the mark. Without a mark the count decides alone, at step 139. The
            // wait also ends if the flight does.
            Run.Until(() => !flow.Body.IsUnderWay
                || (flow.FlightSteps + 1 >= step - (isMarked ? ReleaseMarkLead : 0) && (!isMarked || IsAt(marks[index]))),
                limitSeconds: 70);
            Run.Click(Screen.Size / 2);
        }
        while (flow.Body.IsUnderWay)
        {
            Assert.True(flow.FlightSteps < 6000, $"The flight in level {Level} does not end.");
            // Lets go of any orbit a poor launch falls into, which might otherwise hold until the
            // step limit.
            if (flow.State == FlightState.Orbiting && !isSure)
                Run.Press(Key.Space);
            Run.Frames();
        }

        Assert.True(flow.State == FlightState.Passed || !isSure, $"The solution of level {Level} fails by hand.");

        // Compares directions as seen from the planet, so the distance from it plays no part.
        bool IsAt(Vector2 mark) => flow.Body is { State: FlightState.Orbiting, Planet.Transform.Position2D: var planet }
            && Angles.Between(flow.Body.Rigidbody.Position - planet, mark - planet) < ReleaseMarkReach;
        if (flow.State == FlightState.Passed)
            GoOn();
        else
            TryAgain();
    }

    private void GoOn()
    {
        Gain(stamina: 3, hearts: 0, "passes");
        (_expected.LastLevel, Life.RestartCount) = (Math.Min(Level + 1, PlayerData.LevelCount), 2);
        Run.Until(() => _player.Popup == "Pass banner");
        _player.Settle();
        _player.Click("Onward");
    }

    /// <summary>
    /// Settling after the return to aiming gives a popup time to open, so that the next turn finds
    /// it.
    /// </summary>
    private void TryAgain()
    {
        Gain(stamina: 0, hearts: -1, "deaths");
        Run.Until(() => _player.Flow.State == FlightState.Aiming);
        _player.Settle();
    }

    /// <summary>
    /// Books hearts on the level in LastLevel, so a caller that moves the player has to set that
    /// first. Nothing is capped here.
    /// </summary>
    private void Gain(int stamina, int hearts, string reason)
    {
        Life.Stamina += stamina;
        Life.Lifes[_expected.LastLevel - 1] += hearts;
        Count(reason);
    }

    private void Count(string what) => _tally[what] = _tally.GetValueOrDefault(what) + 1;
}
