/*
 * Checks how a press on a decoration turns into a long touch, and what ends it early. InHouse puts
 * a repaired first decoration into the save before the house is entered, so a test can press it at
 * once; the test of a broken decoration enters with a new save instead. The outcome is read from
 * the selection helper, the ring's node and the house camera.
 */
namespace Quarn.Game.Tests;

public sealed class HouseTouchTests
{
    private const int FirstDecoration = 4;

    private static Camera HouseCamera => ElvesHouseGestureHelper.Instance._touchGestures2D._camera;

    private static ElvesHouseHelper Selection => ElvesHouseHelper.Instance;

    private static Node Ring => ElvesUIHelper.Instance._longTouchUiPanel!.Node;

    private static Node Decoration() => ElvesHouseBuildHelper.Instance._elvesBuildingsList[0]._decorationMounts[0]
        .GetInDescendants<ElvesDecoration>()!.Node.Require("Box");

    // Decoration 4, area 0's first, is repaired.
    private static Player InHouse()
    {
        Player player = new Island().House().Start();
        // Must be written after Start, which makes the save, and before EnterHouse, which shows
        // the area from it.
        Player.SavedHouse.ElvesHouseBuildingDatas[0] = new ElvesHouseBuildingData
        {
            ID = 0, Level = 0, DecorationUseIndex = new() { [FirstDecoration] = 0 },
        };
        player.EnterHouse();
        return player;
    }

    [Fact]
    public void A_held_decoration_shows_the_ring_then_selects_it_and_the_camera_closes_in()
    {
        using Player player = InHouse();
        player.Press(Decoration());
        // The waits add up: no ring at 0.25 seconds, the ring at 0.35, and by 0.55 the decoration
        // is selected and the ring gone.
        player.Wait(0.25);
        Assert.False(Ring.Active);
        player.Wait(0.1);
        Assert.True(Ring.Active);
        player.Wait(0.2);
        Assert.True(Selection._isLongTouchSelectModel);
        Assert.Equal(FirstDecoration, Selection._longTouchDecorationId);
        Assert.False(Ring.Active);
        player.Release();
        player.Wait(1);
        Assert.Equal(4, HouseCamera.Size, 2);

        Selection.OnLongTouchCancelSelectDecoration();
        // After a cancel both ids are -1, which stands for no selection.
        Assert.Equal((false, -1, -1),
            (Selection._isLongTouchSelectModel, Selection._longTouchAreaBuildId, Selection._longTouchDecorationId));
    }

    [Fact]
    public void A_release_before_the_long_touch_is_a_tap_and_a_move_cancels_both()
    {
        using Player player = InHouse();
        ElvesDecoration figure = Decoration().Parent!.Require<ElvesDecoration>();
        // At 0.4 seconds the ring's time has passed but the selection's has not, so this release
        // counts as a tap.
        player.Hold(Decoration(), 0.4);
        player.Wait(0.5);
        Assert.False(Selection._isLongTouchSelectModel);
        Assert.Equal(ElvesDecoration.NomalState, figure._skeltonMeshAnimator.CurrentStateName);

        player.Press(Decoration());
        // The pointer leaves while pressed and stays down well past half a second, so time alone
        // would have selected.
        player.MoveTo(Screen.Size / 2 + new Vector2(200, 0), 0.2);
        player.Wait(0.6);
        player.Release();
        player.Wait(0.2);
        Assert.False(Selection._isLongTouchSelectModel);
        Assert.False(Ring.Active);
    }

    [Fact]
    public void A_broken_decoration_takes_no_long_touch()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        // A hold of 0.8 seconds would select a repaired decoration; this one is still broken.
        player.Hold(Decoration(), 0.8);
        player.Wait(0.5);
        Assert.False(Selection._isLongTouchSelectModel);
    }
}
