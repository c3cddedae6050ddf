/*
 * Flies the endless mode without a window and checks reach, pace, long-term stability, revival,
 * retry and the ways back to the menu. Tests begin with Open, which writes the edition setting,
 * starts the player and calls Enter; Enter finds the run and gives it a new pilot and a seed, so
 * _run and _pilot are unset before that. EndlessPilot makes the releases that should land, while
 * Miss makes one that should not. The base class also fails a test if the game logged an
 * exception.
 */
using Lumavex.Content.Tests.Fixtures;
using Lumavex.Content.Widgets;
using Lumavex.Engine.Graphics;
using Lumavex.Game;
using Lumavex.Testing;

namespace Lumavex.Content.Tests;

public sealed class EndlessRunTests : GameTest
{
    private const string Normal = "{}";
    private const string HintsOnly = """{ "IsOnlyTipsAd": true }""";

    private EndlessRun _run = null!;
    private EndlessPilot _pilot = null!;

    /// <summary>
    /// Three patterns of error: one sign on all hops, the other sign on all hops, and the two in
    /// turn, so that errors that add up and errors that alternate are both flown.
    /// </summary>
    [Theory]
    [InlineData(1, -EndlessPilot.Leeway, -EndlessPilot.Leeway)]
    [InlineData(2, EndlessPilot.Leeway, EndlessPilot.Leeway)]
    [InlineData(3, -EndlessPilot.Leeway, EndlessPilot.Leeway)]
    public void EveryPlanetIsReachedThreeStepsEarlyOrLateAndIsInViewBeforehand(int seed, int oddError, int evenError)
    {
        Open(seed: seed);
        var hops = Soak.Rounds(200, 5000);
        for (var hop = 1; hop <= hops; hop++)
        {
            _pilot.Hop(hop % 2 == 1 ? oddError : evenError);

            Assert.Equal(hop, _run.Reached);
            // The view is rebuilt from the camera after each hop, and both the next target and the
            // body must lie in it, so a player could see where to go before letting go.
            var view = Rect.Around(Camera.Main!.Transform.Position2D, Camera.Main.ViewSize);
            Assert.True(view.Contains(_run.Current.To) && view.Contains(_run.Body.Rigidbody.Position), $"Hop {hop}");
        }
        Assert.Contains($"{hops}", Player.Texts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NineHopsInTenTakeUnderFourSecondsMostlyNotWaitingAndEveryOrbitHoldsUntilTheRelease(int seed)
    {
        // In physics steps, so 50 steps make a second.
        const int FourSeconds = 200;
        Open(seed: seed);
        var hops = Enumerable.Range(0, 100).Select(_ => _pilot.Hop()).ToList();

        var totals = hops.Select(hop => hop.Total).ToList();
        var (nineInTen, median) = (Share(totals, 0.9), Share(totals, 0.5));
        var waiting = Share(hops.Select(hop => hop.Waiting), 0.5);
        Assert.True(nineInTen <= FourSeconds && waiting <= median / 2, $"{nineInTen}, {median}, {waiting} steps");
        // The third argument is a tolerance: the value at release may differ from the one at the
        // catch by one percent.
        Assert.All(hops, hop => Assert.Equal(hop.CaughtAt, hop.ReleasedAt, hop.CaughtAt * 0.01f));
    }

    [Fact]
    public void AfterHalfAnHourTheSceneIsNoLargerAndAnOrbitStillHoldsWithoutAllocating()
    {
        Open();
        while (GameTime.Now < 30 * 60)
        {
            _pilot.Hop();
            // Inactive pieces are counted too, so pieces that were merely switched off and kept
            // would also break the upper bound.
            Assert.InRange(Scenes.FindAll<Piece>(includeInactive: true).Count, 5, 20);
        }
        // The orbit to be measured must be one with a Patrol as its hazard, so hops go on until
        // the chain offers one.
        while (_run.Current.Hazard is not Patrol)
            _pilot.Hop();
        // Ten seconds pass before the first reading, so what the catch itself allocates stays out
        // of the comparison.
        Player.Run.Seconds(10);

        var radius = Vector2.Distance(_run.Body.Rigidbody.Position, _run.Current.From);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Player.Run.Seconds(120);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(radius, Vector2.Distance(_run.Body.Rigidbody.Position, _run.Current.From), radius * 0.01f);
        // A last hop with an error shows that the run can still be flown after two minutes on one
        // orbit.
        _pilot.Hop(EndlessPilot.Leeway);
    }

    [Fact]
    public void AReleaseAnywhereOnTheRingLandsOrEndsTheRunInViewWithinTwoSeconds()
    {
        Open();
        _pilot.Hops(20);
        // A hundred releases, from 0 to 297 frames after the orbit is seen, spread over the ring.
        for (var wait = 0; wait < 300; wait += 3)
        {
            Player.Run.Until(() => _run.Body.State == FlightState.Orbiting);
            Player.Run.Frames(wait);
            var (from, releasedAt) = (_run.Reached, GameTime.Now);
            var hasLanded = _pilot.Release();

            Assert.InRange(GameTime.Now - releasedAt, 0, 2);
            Assert.Equal(hasLanded, _run.Reached > from);
            Assert.True(Camera.Main!.VisibleArea.Contains(_run.Body.Rigidbody.Position));
            if (hasLanded)
                continue;
            Player.Run.Until(() => Player.Popup == "End screen", limitSeconds: 1);
            // The revival is triggered directly instead of by a watched video, so the end screen
            // has to be hidden by hand before the next round waits for an orbit.
            WEventSystem.Trigger(GameEvents.EndlessAdsRevive);
            Scenes.Find<EndlessUIContent>()!.MainMenu.Hide();
        }
    }

    [Theory]
    [InlineData(Normal, false)]
    [InlineData(Normal, true)]
    [InlineData(HintsOnly, false)]
    public void AVideoRevivesTheRunOnTheLastPlanetReached(string edition, bool byWayOfRetry)
    {
        Open(edition);
        _pilot.Hops(7);
        var hop = _run.Current;
        Miss();
        Assert.Contains("7 颗星球", Player.Texts);

        if (byWayOfRetry)
            Player.Click("Retry");
        Player.Watch(byWayOfRetry ? "Accept" : "Revive");

        // The same hop must be current as before the miss; the seven planets then count on to
        // thirteen.
        Assert.Equal(("", hop), (Player.Popup, _run.Current));
        _pilot.Hops(6);
        Assert.Equal(13, _run.Reached);
    }

    [Theory]
    [InlineData(Normal, "End screen, Retry popup")]
    [InlineData(HintsOnly, "")]
    public void ARetryStartsANewChainAndAsksFirstOnlyInTheNormalEdition(string edition, string popups)
    {
        Open(edition);
        var (first, stamina) = (_run.Current, Player.Life.Stamina);
        _pilot.Hops(2);
        Miss();

        Player.Press(Key.Space);
        Assert.Equal(popups, Player.Popup);
        if (popups != "")
        {
            // Declining must leave the end screen usable: Retry is clicked again, and this time
            // the space bar has to start the run.
            Player.Click("Decline");
            Player.Click("Retry");
            Player.Press(Key.Space);
        }

        Assert.Equal(("", 0, FlightState.Orbiting), (Player.Popup, _run.Reached, _run.Body.State));
        Assert.NotEqual(first, _run.Current);
        _pilot.Hop();
        Assert.Equal(stamina, Player.Life.Stamina);
    }

    [Fact]
    public void TheMenuIsReachedFromTheRunAndFromItsEnd()
    {
        Open();
        Player.Click(Icons.Home.Name);
        Assert.Equal(GameScenes.Menu, Player.Scene);

        Enter(seed: 1);
        Miss();
        Player.Click("Home");
        Assert.Equal(GameScenes.Menu, Player.Scene);
    }

    /// <summary>The value that this share of the values is no greater than.</summary>
    private static long Share(IEnumerable<long> values, double share)
    {
        // Takes the nearest rank: for 100 values and a share of 0.9 the index is 90 - 1 = 89, the
        // ninetieth smallest. An empty sequence or a share of zero would give index -1 and throw.
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
    }

    private void Open(string edition = Normal, int seed = 7)
    {
        Player.Settings["Edition"] = edition;
        Player.Start(record => record.EndlessAdCount = EndlessBtnUI.VideosToUnlock);
        Enter(seed);
    }

    /// <summary>
    /// Needs the menu to be open. Both fields are replaced on each entry, as a run found earlier
    /// belongs to a scene that has been left; the seed makes the chain repeatable.
    /// </summary>
    private void Enter(int seed)
    {
        Player.Click("Endless");
        (_run, _pilot) = (Scenes.Find<EndlessRun>()!, new EndlessPilot(Player.Run));
        _run.Begin(seed);
    }

    private void Miss()
    {
        // More than 170 degrees from the direction of the next planet means flying almost straight
        // away from it, so the click that follows releases the body into a miss.
        Player.Run.Until(() =>
            _run.Body.State == FlightState.Orbiting && Angles.Between(_run.Body.Rigidbody.Velocity, _run.Current.Direction) > 170);
        Player.Run.Click(Screen.Size / 2);
        Player.Run.Until(() => Player.Popup == "End screen", limitSeconds: 2);
        Player.Settle();
    }
}
