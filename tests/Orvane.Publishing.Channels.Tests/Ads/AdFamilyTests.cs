/*
 * Holds four ad helpers to the same behaviour: each theory takes a name, gets that helper's
 * AdChannel and works only with its delegates and expected texts. A test drives the helper with
 * Start, Load, Show or LoadBanner, plays the SDK's part with the Answer delegates, then compares
 * Java calls, log lines or open handles. TakeCalls hands over the calls recorded so far, so it is
 * also used to drop those of a finished step. Delayed reloads and main-thread rewards appear only
 * once Run.Seconds or Run.Frames moves the game on.
 */
using Orvane.Publishing.Runtime;
using Orvane.Publishing.Runtime.Honor;

namespace Orvane.Publishing.Channels.Tests;

public sealed class AdFamilyTests : ChannelTest
{
    /// <summary>
    /// Each name must match an arm of AdChannel.Named, whose last arm takes any other text as
    /// Honor, so a misspelt name would test Honor again instead of failing.
    /// </summary>
    public static TheoryData<string> Family => ["Xiaomi", "OPPO", "vivo", "Honor"];

    /// <summary>
    /// Xiaomi is left out because its helper makes a container for every banner request, while
    /// these tests look at a single one.
    /// </summary>
    public static TheoryData<string> WithOneContainer => ["OPPO", "vivo", "Honor"];

    [Theory]
    [MemberData(nameof(Family))]
    public void From_start_to_destruction_the_SDK_gets_the_calls_it_expects(string name)
    {
        var channel = AdChannel.Named(name, Java);
        channel.Start();
        AssertLines(channel.StartCalls, Java.TakeCalls());
        Assert.False(channel.IsReady());

        channel.AnswerLoaded();
        Assert.True(channel.IsReady());
        // Drops the calls made while the loaded video was handled, so that ShowCalls is compared
        // with those of the show alone.
        Java.TakeCalls();
        channel.Show(null, false);
        AssertLines(channel.ShowCalls, Java.TakeCalls());
        // The show had no reward callback, so the reward must still be logged and must not fail on
        // the null.
        channel.AnswerReward();
        Assert.Contains("RewardVideoUI OnReward ------", Assert.Single(Run.Log.Warnings));

        var view = ShowBanner(channel);
        AssertLines(channel.BannerCalls, Java.TakeCalls());
        var container = Assert.Single(Java.Views.Containers);
        Assert.Equal([view], ScriptedViews.Children(container));
        // Zero is Android's View.VISIBLE, so a container left hidden would fail here.
        Assert.Equal(0, container["setVisibility"]);
        Assert.NotNull(container["setLayoutParams"]);

        channel.Destroy();
        AssertLines(channel.DestroyCalls, Java.TakeCalls());
        Assert.Empty(Run.Log.Errors);
    }

    /// <summary>
    /// Runs two full cycles, because a handle that leaks once per video or banner would then appear
    /// as extra names beside HeldHandles. The comparison covers the order of the names too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Family))]
    public void Show_cycles_leave_only_what_the_helper_holds_open(string name)
    {
        var channel = Started(name);
        for (var cycle = 0; cycle < 2; cycle++)
        {
            channel.AnswerFailed();
            // Six seconds outlast the five-second wait after a failed load, so the retry has gone
            // out before the next answer arrives.
            Run.Seconds(6);
            channel.AnswerLoaded();
            channel.Show(() => { }, true);
            channel.AnswerReward();
            channel.AnswerPlayed();
            ShowBanner(channel);
            Run.Frames();
        }

        Assert.Equal(channel.HeldHandles, string.Join(' ', Java.OpenHandles()));
    }

    /// <summary>
    /// Each of the two shows is rewarded twice, and the second reward must find nothing left to
    /// pay. The first show asks for payment on the calling thread, the second on the main thread.
    /// </summary>
    [Theory]
    [MemberData(nameof(Family))]
    public void A_reward_is_paid_once_on_the_thread_that_was_asked_for(string name)
    {
        var channel = Started(name);
        List<string> paidOn = [];
        foreach (var onMainThread in new[] { false, true })
        {
            channel.AnswerLoaded();
            channel.Show(() => paidOn.Add(ThreadName()), onMainThread);
            channel.AnswerReward();
            channel.AnswerReward();
        }

        // Only the first show has paid by now; the payment of the second waits for a frame, which
        // Run.Frames then supplies.
        Assert.Equal([ScriptedJava.CallbackThread], paidOn);
        Run.Frames();
        Assert.Equal([ScriptedJava.CallbackThread, "main"], paidOn);
    }

    /// <summary>
    /// Both videos run from opening to close without a reward. The one reward that follows belongs
    /// to the latest show, so "watched" is paid and "skipped", whose callback was replaced, is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Family))]
    public void A_skipped_video_is_never_paid_but_a_reward_after_the_close_counts(string name)
    {
        var channel = Started(name);
        List<string> paid = [];
        foreach (var show in new[] { "skipped", "watched" })
        {
            channel.AnswerLoaded();
            channel.Show(() => paid.Add(show), false);
            channel.AnswerPlayed();
        }

        channel.AnswerReward();

        Assert.Equal(["watched"], paid);
    }

    /// <summary>
    /// No time or frame passes between the close and the check, so the next load has to be made
    /// inside the callbacks themselves. Assert.Single also fails if the unit is requested twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Family))]
    public void A_played_video_is_replaced_at_once(string name)
    {
        var channel = Started(name);
        channel.Load("shop");
        channel.AnswerLoaded();
        Java.TakeCalls();

        channel.Show(null, false);
        channel.AnswerPlayed();

        Assert.Single(Java.TakeCalls(), call => call.Contains(channel.ReloadedUnit));
    }

    /// <summary>
    /// The load fails at 0 seconds and is retried at 5; the show at 1 second is refused, as no
    /// video is there, and leads to a load at 6. The run goes on to 13 seconds so that a surplus
    /// reload would be caught. Only the failed load logs an error.
    /// </summary>
    [Theory]
    [MemberData(nameof(Family))]
    public void A_failed_load_and_a_refused_show_each_load_again_after_five_seconds_on_the_main_thread(string name)
    {
        var channel = Started(name);
        channel.Load("shop");
        List<string> reloads = [];
        // Listens to calls as they are made, since the time and thread of a call have to be read
        // at that moment.
        Java.Runtime.Calling += call =>
        {
            if (call.Arguments.Contains(channel.ReloadedUnit))
                reloads.Add($"{GameTime.RealTime:0.00} {ThreadName()}");
        };

        channel.AnswerFailed();
        Run.Seconds(1);
        channel.Show(() => Assert.Fail("Nothing was shown."), false);
        Run.Seconds(12);

        // The expected times go through the same format as the recorded ones, so a culture with a
        // decimal comma does not break the comparison.
        Assert.Equal([$"{5:0.00} main", $"{6:0.00} main"], reloads);
        Assert.Equal([channel.LoadError], Run.Log.Errors);
    }

    /// <summary>
    /// A null key must be treated like an unknown one. "shop" has a rewarded unit but no banner
    /// unit in the settings of ChannelTest, so the banner load fails as well, with the same message
    /// under its own method name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Family))]
    public void An_unmapped_scene_key_does_not_fall_back_to_the_default(string name)
    {
        var channel = Started(name);

        channel.Load("unmapped");
        channel.Load(null!);
        channel.LoadBanner("shop");

        Assert.Empty(Java.TakeCalls());
        var error = channel.MissingKeyError;
        Assert.Equal([error, error, error.Replace("LoadRewardVideoAd", "LoadBannerAd")], Run.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(WithOneContainer))]
    public void Banners_replace_one_another_in_a_container_that_is_attached_as_soon_as_it_can_be(string name)
    {
        var channel = Started(name);
        // Without a content view the first container cannot be attached, which is logged as an
        // error. The later banners must attach and reuse that container, so one container with one
        // child remains.
        Java.Views.HasContentView = false;
        ShowBanner(channel);
        Assert.EndsWith("] Failed to find the root view", Assert.Single(Run.Log.Errors));

        Java.Views.HasContentView = true;
        ShowBanner(channel);
        var latest = ShowBanner(channel);

        Assert.Equal([latest], ScriptedViews.Children(Assert.Single(Java.Views.Containers)));
    }

    /// <summary>Only these two queue the showing of a banner they hold, which a new banner can then replace.</summary>
    [Theory]
    [InlineData("vivo")]
    [InlineData("Honor")]
    public void A_banner_that_is_replaced_while_its_showing_waits_is_released_after_that_showing(string name)
    {
        var channel = Started(name);
        // HeldHandles describes a helper that has had a video as well as a banner, so both are
        // supplied before the handles are compared.
        channel.AnswerLoaded();
        ShowBanner(channel);

        // Unlike ShowBanner, this does not run the pending Java work between the two banners, so
        // the second can arrive while the showing of the first still waits.
        Java.InQuickSuccession(() =>
        {
            foreach (var view in new[] { Java.New("android.view.View"), Java.New("android.view.View") })
            {
                channel.LoadBanner("default");
                channel.AnswerBanner(view);
            }
        });

        Assert.Empty(Run.Log.Exceptions);
        Assert.Single(ScriptedViews.Children(Assert.Single(Java.Views.Containers)));
        Assert.Equal(channel.HeldHandles, string.Join(' ', Java.OpenHandles()));
    }

    [Theory]
    [MemberData(nameof(WithOneContainer))]
    public void A_destroyed_helper_takes_its_banner_away_and_stops_reloading(string name)
    {
        var channel = Started(name);
        ShowBanner(channel);

        channel.Destroy();
        Java.TakeCalls();
        // Before the destruction this answer would lead to a load five seconds later; six seconds
        // without a Java call show that it no longer does.
        channel.AnswerFailed();
        Run.Seconds(6);

        Assert.Empty(ScriptedViews.Children(Java.Views.Containers[0]));
        Assert.Empty(Java.TakeCalls());
    }

    /// <summary>
    /// Started has enabled the helper once already, so this is the second time. If its handlers
    /// were then attached twice, one failed load would cause two reloads of "r-default" and
    /// Assert.Single would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(WithOneContainer))]
    public void Enabling_again_does_not_multiply_the_reloads(string name)
    {
        var channel = Started(name);
        Action enable = name switch
        {
            "OPPO" => OppoAdsHelper.Instance.EnableOppo,
            "vivo" => VivoAdsHelper.Instance.EnableVivo,
            _ => HonorAdsHelper.Instance.EnableHonor,
        };

        enable();
        channel.AnswerFailed();
        Run.Seconds(6);

        Assert.Single(Java.TakeCalls(), call => call.Contains("r-default"));
    }

    [Fact]
    public void Turning_an_Honor_banner_down_empties_its_container()
    {
        ShowBanner(Started("Honor"));

        Java.Raise("DislikeItemClickListener", "onFeedItemClick", 0, null, null);

        Assert.Empty(ScriptedViews.Children(Java.Views.Containers[0]));
    }

    [Fact]
    public void Honors_reward_notice_is_logged_and_pays_nothing()
    {
        var channel = Started("Honor");
        channel.AnswerLoaded();
        channel.Show(() => Assert.Fail("A notice is not a reward."), false);
        // The scripted bundle answers each text key with the key itself in angle brackets, so the
        // expected line proves which key fills which field: "request_id" comes out as
        // reqId:<request_id>. Only "reward_action" yields 2, so a wrong number key would print 0.
        var bundle = Java.Class("android.os.Bundle")
            .Method("getInt", (JavaObject _, string key) => key == "reward_action" ? 2 : 0)
            .Method("getString", (JavaObject _, string key) => $"<{key}>");

        Java.Raise("HnRewardListener", "onReward", bundle.New());

        Assert.Equal(
            "[Pub_Honor] onReward reqId:<request_id>; adUnitId:<adunit_id>; adId:<ad_id>; action:2", Run.Log.Lines[^1]);
    }

    /// <summary>
    /// Drops the calls of the start, so that a test sees only those it causes itself.
    /// </summary>
    private AdChannel Started(string name)
    {
        var channel = AdChannel.Named(name, Java);
        channel.Start();
        Java.TakeCalls();
        return channel;
    }

    /// <summary>
    /// Runs the pending Java work after the answer, because some helpers queue the showing and the
    /// view would not be in its container yet. Returns the view so that a test can look for it
    /// there.
    /// </summary>
    private JavaObject ShowBanner(AdChannel channel)
    {
        var view = Java.New("android.view.View");
        channel.LoadBanner("default");
        channel.AnswerBanner(view);
        Java.Runtime.RunPending();
        return view;
    }
}
