/*
 * Drives scene changes through the view manager and checks what the player sees and can press at
 * each stage. The base class enters the home scene first, so a test begins with a scene to leave.
 * Passing "waits" holds the next scene at the loading screen until its Report is called; without
 * it a change runs to its end.
 */
namespace Quarn.Game.Tests;

public sealed class SceneChangeTests : ViewsTest
{
    private const GDefs.SceneType HomeScene = GDefs.SceneType.HomeScene;

    private static SceneLoadingUI Loading => Views._sceneLoadingUI!;

    private static float Darkness => Views._sceneChangingEffect.Node.GetInDescendants<Image>(includeInactive: true)!.Color.A;

    [Fact]
    public void AChangeDarkensTearsDownLoadsAndUncovers()
    {
        const string template = "Prefabs/Dialogs/FixtureDialog";
        SaveManager.Instance._rootSaveData.userData.ownUID = "4711";
        MediaManager.Instance.PlayMusic("BGM");
        FixtureDialog dialog = Open();
        Player.Wait(1);
        Vector2 closeButton = Player.PointOf("CloseButton");
        // Due after 2 s, while the waits below run well past that, so it logs its error unless the
        // teardown kills it.
        Tweens.After(2, static () => Log.Error("The timer outlived its scene."));
        Assert.NotNull(ResManager.Instance.GetAssetTempletes<Template>(template));

        Views.ToScene(HomeScene, JsonArgs.Of(("waits", true)));
        int frames = Home.Frames;
        // Pressed after the change was asked for: the dialog must not start to close, and the old
        // scene gets no further frame.
        Poke(closeButton);
        Player.Wait(0.4);
        Assert.InRange(Darkness, 0.9f, 0.999f);
        Assert.False(dialog.IsClosing);
        Player.Wait(0.1);
        Assert.Equal([dialog.Id], Destroyed);
        Assert.Equal((frames, 1, false), (Home.Frames, Home.TimesLeft, Home.IsAlive()));

        Player.Wait(5);
        var next = (FixtureHome)Views._curScene!;
        Assert.InRange(Loading._progressBarImage.Fill, 0.1f, 0.9f);
        Assert.Equal($"Version:{GDefs._version}\nUID:4711", Loading._text.Text);
        Assert.Equal(0, next.Frames);

        next.Report();
        Assert.False(Views.IsSceneChanging());
        Player.WaitUntil(Loading.IsAnimationOver);
        // After the bar's animation the loading screen is still up at 0.45 s and gone at 0.9 s,
        // yet the home button takes presses only by 1.1 s, when the darkness is back to 0.
        Player.Wait(0.45);
        Assert.True(Loading.IsVisible());
        Player.Wait(0.45);
        Assert.Equal((false, false, 0), (Loading.IsVisible(), Player.CanReach("HomeButton"), next.TimesUncovered));
        Player.Wait(0.2);
        Assert.Equal((0, true, 1), (Darkness, Player.CanReach("HomeButton"), next.TimesUncovered));
        Assert.Null(ResManager.Instance.GetAssetTempletes<Template>(template));
        // The fixed waits since the music began add up to 7.6 s, so a time over 7 shows that the
        // track played on through the change.
        Assert.True(Audio.Music is { IsPlaying: true, Time: > 7 });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.7)]
    [InlineData(1.5)]
    [InlineData(2.1)]
    public void AChangeAskedForDuringAnotherWaitsForIt(double after)
    {
        Views.ToScene(HomeScene, JsonArgs.Of(("turn", 1)));
        Player.Wait(after);
        Views.ToScene(HomeScene, JsonArgs.Of(("turn", 2)));
        // IsInTransition has to hold across both changes; if it dropped between them, "turn" would
        // still be 1 below.
        Player.WaitUntil(static () => !Views.IsInTransition);

        Assert.Equal(2, Views._curScene!._jsonArgs.Int("turn"));
        Assert.True(Player.CanReach("HomeButton"));
    }

    [Fact]
    public void TheConnectivityProbeOutlivesTheKillOfAllTweens()
    {
        Assert.True(TableManager.Instance.LoadTableDatas());
        // Started before the home scene is entered again, so its tween has to live through that
        // change.
        NetManager.Instance.CheckNetConnectionState();
        Fixtures.EnterHome(Player);
        Assert.True(Tweens.Exists(nameof(GDefs.TweenType.NetStateCheckTimeIntervalAction)));
    }

    [Fact]
    public void WhatIsShownBetweenScenesIsSeenAndStays()
    {
        Views.ToScene(HomeScene, JsonArgs.Of(("waits", true)));
        Player.WaitUntil(static () => Views._curScene == null);
        FixtureDialog alert = Open("Signed in elsewhere");
        Views.ShowFloatWords("No connection");
        Views.AddWaitingRef();
        Player.Wait(0.8);
        Player.MustSee("No connection");
        Assert.False(Player.CanReach("CloseButton"));

        Views.SubWaitingRef();
        Player.Wait(3);
        Player.Click("CloseButton");
        Player.Wait(0.5);
        Assert.False(alert.IsAlive());
    }
}
