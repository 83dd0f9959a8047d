/*
 * Drives the altar, the entrance of type HangUp, through a played game: a tap against a pan or a
 * slide, its box and hand, and its entry in the save. StartWithAltar sets the island up, and the
 * Altar property looks the entrance up anew at each use. The last test needs no altar and times a
 * sleeping stone's call for help.
 */
namespace Quarn.Game.Tests;

public sealed class EntranceTests
{
    private const int Stone = TestItems.Custom;

    private static Entrance Altar => EntranceHelper.Instance.GetEntrance(Defs.EntranceType.HangUp)!;

    [Fact]
    public void A_tap_reaches_the_altar_but_a_pan_or_a_press_that_slides_off_does_not()
    {
        using Player player = StartWithAltar();
        int taps = 0;
        Altar.Tapped.Add(() => taps++);

        player.Click(Altar);
        Assert.Equal(1, taps);
        // The press leaves the altar for another grid while the map is still locked. After the
        // GestureButton a press on the altar pans the map instead. Neither may raise the count
        // above 1.
        player.Drag(Altar, (2, 2));
        player.Click("GestureButton");
        player.DragBy(Altar, new Vector2(80, 0));
        Assert.Equal(1, taps);
        Assert.Equal([(int)Defs.EntranceType.HangUp], player.SavedMap.curEntranceIDs);
    }

    [Fact]
    public void The_altar_shows_its_box_once_the_flash_has_opened_and_one_hand_at_most()
    {
        using Player player = StartWithAltar();
        Altar.ShowEffect(Defs.HangupWorkForm.WorkOver);
        Assert.False(player.SeesNode("HangUpEntrance/Box"));
        player.Wait(1);
        Assert.True(player.SeesNode("HangUpEntrance/Box"));
        Altar.ShowEffect(Defs.HangupWorkForm.Working);
        Assert.False(player.SeesNode("HangUpEntrance/Box"));

        Altar.SetWeakTutorialHandIsActive(true);
        player.Wait(0.5);
        Vector2 place = player.Find("HangUpEntrance/Hand").LocalPosition;
        // A repeated call must leave the hand where half a second of animation has brought it; a
        // restart would show as a changed position.
        Altar.SetWeakTutorialHandIsActive(true);
        Assert.Equal(place, player.Find("HangUpEntrance/Hand").LocalPosition);
        Altar.SetWeakTutorialHandIsActive(false);
        Assert.False(Tweens.Exists(nameof(Defs.CustomTweenType.HangupAppearGuideAni)));
    }

    [Fact]
    public void A_sleeping_stone_calls_for_help_after_ten_to_fifteen_seconds()
    {
        using Player player = new Island()
            .DefineItem(Stone, "{ AwakenRoleInfos: [1, 60, 0, 0, 706000001] }", "role-stone").Start();
        string words = Funcs.GetLang("LANG_ROLE_STONE_HELP");
        player.Put(Stone, 5, 5);

        // WaitUntil throws when its time runs out, so this proves 8.9 seconds of silence. The next
        // line allows 5.3 more, 14.2 in all after the put.
        Assert.Throws<HarnessException>(() => player.WaitUntil(() => player.Sees(words), 8.9));
        player.WaitUntil(() => player.Sees(words), 5.3);
    }

    private static Player StartWithAltar()
    {
        Player player = new Island().Row<TableEntranceData>(0, "{ PosIndex: [6, 6] }").Start();
        // The player leaves and returns after the altar is made, so the tests meet it as the saved
        // game brings it back, at (6, 6).
        EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.HangUp, isPreset: false);
        player.ComeBack();
        return player;
    }
}
