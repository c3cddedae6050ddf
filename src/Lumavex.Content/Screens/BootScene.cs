using Lumavex.Content.Widgets;
using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Game;
using Orvane.Publishing;

namespace Lumavex.Content.Screens;

/// <summary>Sets up what lasts for the whole run, and shows the title if the record is slow to load.</summary>
internal static class BootScene
{
    // The record is usually there at once, and the title would only flash.
    private const float SplashDelay = 0.5f;

    // The screen is as dark as the curtain already, so that only has to lift.
    private static readonly TransitionSettings Entrance =
        new() { EntryFade = 0, AfterEntryFade = 0, BeforeExitFade = 0 };

    public static void Build()
    {
        PublishingLayer.AddToScene();
        var edition = Edition.Load();
        new SceneObject(nameof(PublishManager))
            .Add(new PublishManager { IsGM = edition.IsGM, IsOnlyTipsAd = edition.IsOnlyTipsAd });

        var loading = new SceneObject("Loading").Add<Loading>();
        loading.OnLoaded.Wire(loading.AddWayTo(GameScenes.Menu, Entrance).Play);
        // The menu shows the sky of the record's chapter, which is known from here on.
        loading.OnLoaded.AddListener(() => Backdrop.PaintAhead(Chapter.Of(DataManager.GetLastLevel()).Number));

        // After the loading component, which reads the stored volume.
        var sound = new SceneObject("Sound");
        sound.Add(new AudioVolume { manager = sound.Add<SoundManager>() });
        sound.KeepAcrossScenes();
        AddFailureNotice();

        new SceneObject("Camera").Add(new Camera { Background = Ink.Night });
        loading.StartRoutine(ShowSplashWhenDue());
    }

    // Made only when it is due: a title that has not faded in yet would still be drawn at every frame before the menu.
    private static IEnumerator<Wait> ShowSplashWhenDue()
    {
        yield return Wait.RealSeconds(SplashDelay);
        SceneObject.BuildWhole(() =>
        {
            var stage = Elements.CreateStage("Splash").AddChild("Title").Stretch().SlideIn(0, default);
            stage.AddWordmark(Anchor.Centre, new Vector2(0, 40));
            return LoadingScene.AddSpinner(stage, new Vector2(0, -110));
        });
    }

    private static void AddFailureNotice()
    {
        var stage = Elements.CreateStage("Load failure", UiLayer.Notice);
        stage.SceneObject.KeepAcrossScenes();
        var popup = new Popup(stage, "Load failure popup", Icons.Warning, Ink.Heart, "");
        popup.AddMessage("游戏文件缺失或已损坏，你的进度不受影响", lines: 1);
        var cause = popup.AddRow("Cause", 104, gap: 0).AddText("", TextSize.Small, Ink.Muted.WithAlpha(0.7f));
        popup.AddCloseButton("Dismiss", "知道了");

        Scenes.LoadFailed += (sceneName, failure) =>
        {
            const int longestCause = 150;
            popup.Title.Text = GameHelper.GetLevelIdx(sceneName) is > 0 and var level ? $"第 {level} 关无法载入" : "无法载入";
            cause.Text =
                failure.Message.Length > longestCause ? $"{failure.Message[..longestCause]}…" : failure.Message;
            popup.Panel.Show();
        };
    }
}
