/*
 * Boots whole players with different options and checks where they end up: the managers' start
 * order, the route through the launch scene, a start scene taken from the settings, and the debug
 * outlines. Each test owns its player and disposes of it, so nothing carries over. Results are
 * read from the log, the current scene or a rendered picture.
 */
namespace Quarn.Game.Tests;

public sealed class BootTests
{
    [Fact]
    public void TheManagersStartOnceAndInOrder()
    {
        using var player = Player.Start(Fixtures.Options with
        {
            PixelWidth = 2340,
            PixelHeight = 1080,
            Settings = """{"Config": {"DevelopMode": true}}""",
        });
        player.Wait(1);

        Assert.Equal(12 + 1, Stage.Require("Managers").GetAllInDescendants<ISingleton>().Count);
        string[] lines = [.. player.Logged.Select(line => line.Message).Where(line => line.StartsWith('['))];
        // Equality with the distinct list means no line appears twice, so no manager reported its
        // start a second time.
        Assert.Equal(lines.Distinct(), lines);
        Assert.StartsWith("[CONFIG]", lines[0]);
        Assert.Equal("[VIEW]初始化场景LaunchScene结束！", lines[^1]);
        // The height is fixed at 768 and the width follows the screen: 768 × 2340 / 1080 = 1664.
        // The camera size below is half that height in hundredths, 3.84.
        Assert.Equal(("0.0.0", new Vector2(1664, 768)), (GDefs._version, ConfigManager.Instance.GetCurResolutionSize2D()));
        Assert.Equal(3.84f, Camera.Main.Size, 0.001f);
    }

    [Fact]
    public void ASceneStartedOnItsOwnBootsThroughTheLaunchScene()
    {
        // Boot asks for HomeScene directly, yet the game must come up in the launch scene.
        using var player = Player.Start(Fixtures.Options with { Boot = static _ => Scenes.Load("HomeScene") });
        Assert.Equal(("LaunchScene", GDefs.SceneType.LaunchScene), (Scenes.Current, ViewManager.Instance._curSceneType));
    }

    [Theory]
    [InlineData(true, "LightDark")]
    [InlineData(false, "LightDark")]
    [InlineData(false, "None")]
    public void TheSettingsCanLeadStraightToAnotherScene(bool loadingScreen, string effect)
    {
        using var player = Player.Start(Fixtures.Options with
        {
            Settings = $$$"""
                {"Views": {"InitSceneType": "HomeScene", "InitSceneJsonArgs": "{\"map\": 2}",
                    "LoadingScreen": {{{(loadingScreen ? "true" : "false")}}}, "SceneChangingEffect": "{{{effect}}}"}}
                """,
        });
        // A click during the scene change could be lost, so wait for the transition to end.
        player.WaitUntil(static () => !ViewManager.Instance.IsInTransition);
        player.Click("HomeButton");

        var home = (FixtureHome)ViewManager.Instance._curScene!;
        // The map number came through from the JSON arguments, the scene was uncovered once
        // whatever the effect, and the click arrived.
        Assert.Equal((2, 1, 1), (home._jsonArgs.Int("map"), home.TimesUncovered, home.Clicks));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTouchOutlinesAreDrawnOnlyWhenAskedFor(bool isAsked)
    {
        using var player = Player.Start(Fixtures.Options with
        {
            Settings = $$$"""{"Config": {"RaycastTargetChecking": {{{(isAsked ? "true" : "false")}}}}}""",
        });
        Fixtures.EnterHome(player);
        Vector2 middle = player.PointOf("HomeButton");

        Picture picture = Renderer.TakePicture();
        // Walks along the pixel row from the screen's left edge to the button's middle, where it
        // must cross the button's left outline if one is drawn. The limits accept only nearly pure
        // cyan.
        bool isOutlined = Enumerable.Range(0, (int)middle.X).Any(x =>
            picture.At(new Vector2(x, middle.Y)) is { R: < 0.05f, G: > 0.95f, B: > 0.95f });

        Assert.Equal(isAsked, isOutlined);
    }
}
