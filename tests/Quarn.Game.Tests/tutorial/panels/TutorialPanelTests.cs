/*
 * Plays single tutorial steps through a simulated player and checks what the panel shows, which
 * taps it takes and when the step counts as finished. At starts the game, clears the step's
 * finished mark, makes it current and activates it. WaitForPanel then holds a test until the panel
 * stops taking touches on its block image, and IsFinished and Hole read the outcome. The tutorial
 * state is reached through the static TutorialHelper, so a step must be prepared before it is
 * activated, and each test disposes its player.
 */
using static Defs;
using static Defs.TutorialType;

namespace Quarn.Game.Tests;

public sealed class TutorialPanelTests
{
    /// <summary>
    /// Tapped where a test wants to miss the highlighted target, to see what a tap elsewhere on the
    /// panel does.
    /// </summary>
    private static readonly Vector2 Corner = new(20, 400);

    private static TutorialHelper Tutorial => TutorialHelper.Instance;

    [Fact]
    public void The_gift_block_flies_along_a_curve_into_the_factory_before_its_step_ends()
    {
        using Player player = At(TutorialShowNewBlockTip);
        WaitForPanel(player);
        Node block = player.Find("UIBlockFly");
        Vector2 start = block.Position;
        Vector2 factory = UIHelper.Instance._blockStudioMainUI._iconImage.Node.Position;

        player.Click(Corner);
        Assert.False(player.SeesNode(nameof(TutorialTextTip)));
        player.Wait(0.55);
        // A straight flight would only ever shorten the distance, so being farther away than at
        // the start proves the curve.
        Assert.True(Vector2.Distance(block.Position, factory) > Vector2.Distance(start, factory), "It swings away first.");
        player.Wait(0.4);
        Assert.False(IsFinished(TutorialShowNewBlockTip));
        // The step is still open 0.95 seconds after the tap and gets only 0.25 more, so ending
        // early and ending late both fail.
        player.WaitUntil(() => IsFinished(TutorialShowNewBlockTip), 0.25);
    }

    [Fact]
    public void The_score_tip_leaves_the_header_bright_and_waits_for_its_fade()
    {
        using Player player = At(TutorialBlockCount);
        // No WaitForPanel here: the tap has to land while the panel is still fading, and must not
        // end the step.
        player.Wait(1.5);
        player.Click(Corner);
        Assert.False(IsFinished(TutorialBlockCount));

        WaitForPanel(player);
        // Resizing with the panel already open shows that the hole is worked out anew; the two
        // frames let the layout follow.
        player.Resize(1792, 768);
        player.WaitFrames(2);
        Rect header = UIHelper.Instance.Widget<HeaderMainUI>().RectNode.ScreenRect();
        // Both corners inside mean the whole header is bright, while the dark centre rules out a
        // hole that covers the screen.
        Assert.True(Hole(player).Contains(header.Min) && Hole(player).Contains(header.Max));
        Assert.False(Hole(player).Contains(Screen.Size / 2));
        player.Click(Corner);
        Assert.True(IsFinished(TutorialBlockCount));
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1792)]
    public void The_hole_and_the_hand_follow_a_button_through_a_resize(int width)
    {
        using Player player = At(TutorialDragMap);
        WaitForPanel(player);
        player.Resize(width, 768);
        player.WaitFrames(2);

        Rect button = ((RectNode)player.Find("GestureButton")).ScreenRect();
        Assert.True(Hole(player).Contains(button.Center));
        Assert.True(button.Contains(player.Find("GuideImage").LocalToScreen(Vector2.Zero)));
        // One button height from the centre is half a height past the button's edge, where the
        // panel itself must catch the touch.
        Assert.NotNull(UiHitTest.At(button.Center + new Vector2(0, button.Height))?.Node.Get<TutorialHollowOut>());
        player.Click("GestureButton");
        Assert.True(IsFinished(TutorialDragMap));
    }

    [Fact]
    public void A_step_whose_target_is_missing_ends_instead_of_blocking_the_screen()
    {
        using Player player = At(TutorialGetGoodsMapAward);
        // No tap is sent, so the step has to end by itself.
        player.WaitUntil(() => IsFinished(TutorialGetGoodsMapAward));
        Assert.Null(UiHitTest.At(Screen.Size / 2));
    }

    [Fact]
    public void Pages_are_typed_or_completed_tap_by_tap_and_only_then_close()
    {
        // The length matters: the waits below expect these twenty characters to be typed out
        // between 1.05 and 1.15 seconds after the panel is ready.
        const string first = "Twenty letters here.";
        using Player player = At(TutorialElvesHouseEnterTip, new Island()
            .Row<TableTutorialData>((int)TutorialElvesHouseEnterTip, "{ TipsLangIDs: ['LANG_PAGE', 'LANG_PAGE'] }"), $$"""
            { "LANG_PAGE": ["{{first}}", "{{first}}"] }
            """);
        Label text = Tutorial._tutorialPanel.FindDescendant("TipText")!.Require<Label>();
        WaitForPanel(player);
        player.Wait(1.05);
        Assert.NotEqual(first + "\n\r", text.Text);
        player.Wait(0.1);
        Assert.Equal(first + "\n\r", text.Text);

        // Page one is already complete, so the first tap opens page two and the second fills it in
        // at once; only the third closes the panel.
        player.Click(Corner);
        player.Click(Corner);
        Assert.Equal(first + "\n\r" + first, text.Text);
        Assert.False(IsFinished(TutorialElvesHouseEnterTip));
        player.Click(Corner);
        Assert.True(IsFinished(TutorialElvesHouseEnterTip));
    }

    [Fact]
    public void The_first_room_step_ends_only_through_its_hole()
    {
        using Player player = At(TutorialElvesHouseClickMap1);
        // The room stands where the camera looks, so that the tap on the screen's centre further
        // down goes through the hole to it.
        var room = new Node("Room") { Position = Camera.Main.Position };
        ElvesHouseBuildHelper.Instance._elvesBuildingsList.Add(room.Add(new ElvesBuilding { _checkObj = room }));
        WaitForPanel(player);
        Assert.False(player.SeesNode("GuideImage"));
        // Taps beside the hole never end this step, but after three of them the guiding hand is
        // there.
        for (int tap = 0; tap < 3; tap++)
            player.Click(Corner);
        Assert.False(IsFinished(TutorialElvesHouseClickMap1));
        Assert.True(player.SeesNode("GuideImage"));

        player.Click(Screen.Size / 2);
        Assert.True(IsFinished(TutorialElvesHouseClickMap1));
    }

    private static bool IsFinished(TutorialType step) => Tutorial.GetTutorialFinishStateByType(step);

    private static void WaitForPanel(Player player) =>
        player.WaitUntil(static () => !Tutorial._tutorialPanel.Require("BlockImage").Require<Image>().TakesTouches);

    /// <summary>
    /// The mask keeps its hole in its own coordinates, so both corners are converted before tests
    /// compare it with screen rectangles. Throws if the mask has no hole.
    /// </summary>
    private static Rect Hole(Player player)
    {
        Node mask = player.Find("Darkness");
        Rect hole = mask.Require<TutorialHollowOutMask>().Hole!.Value;
        return Rect.FromMinMax(mask.LocalToScreen(hole.Min), mask.LocalToScreen(hole.Max));
    }

    /// <summary>Opens one step on a quiet island, with nothing before or after it.</summary>
    private static Player At(TutorialType step, Island? island = null, string texts = "{}")
    {
        // The paged test has already given this row its TipsLangIDs, and relies on them staying
        // when NextID is added.
        Player player = (island ?? new Island()).Row<TableTutorialData>((int)step, "{ NextID: -1 }")
            .Start(new LaunchOptions { Content = new() { ["texts/pages.json"] = texts } });
        player.WaitUntil(static () => !Tutorial._isInCloudAni);
        Tutorial._openTutorial = true;
        // The finished marks must go and the current step be set before the activation below,
        // which works from this state.
        TutorialHelper.Saved._completeIDList.RemoveAll(id => id == (int)step || id == (int)TutorialFlotage);
        TutorialHelper.Saved._curTutorialID = (int)step;
        Tutorial.ActivateAutoTutorialType();
        return player;
    }
}
