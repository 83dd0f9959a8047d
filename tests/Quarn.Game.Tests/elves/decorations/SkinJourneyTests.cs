/*
 * Walks through the list of skins on the lamp, which each test repairs first because a broken
 * decoration takes no long touch. A long press opens the list, and a tap on a skin previews it on
 * the figure. DiamondButton buys it, SaveButton stores the choice and CloseButton puts the stored
 * one back. The figure's _skinIndex tells what is shown and GetDecorationSkinSelect what is saved;
 * the two differ during a preview.
 */
namespace Quarn.Game.Tests;

/// <summary>Holding a repaired decoration opens its skins: preview, unlock, save or close.</summary>
public sealed class SkinJourneyTests
{
    private const int Lamp = 4;

    private static ElvesHouseDecorationHelper Rules => ElvesHouseDecorationHelper.Instance;

    private static ElvesDecoration Figure => ElvesHouseBuildHelper.Instance._elvesBuildingsList[0].FigureAt(0)!;

    private static Camera HouseCamera => ElvesHouseGestureHelper.Instance._touchGestures2D._camera;

    private static Target Body => Target.World(DecorationFigures.BodyOf(Figure));

    private static Node SkinList => ElvesUIHelper.Instance._ownDecorationSkinListTips!.Node;

    [Fact]
    public void A_long_press_opens_the_skins_and_only_a_saved_one_stays()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        player.Click(Body);
        player.Click("RepaireButton");
        player.Wait(2);

        player.Press(Body);
        // At 0.35 seconds the ring is up and the list still closed; at 0.6 the half second has
        // passed and the list is open.
        player.Wait(0.35);
        Assert.True(ElvesUIHelper.Instance._longTouchUiPanel!.Node.Active);
        Assert.False(SkinList.Active);
        player.Wait(0.25);
        Assert.True(SkinList.Active);
        player.Release();
        player.Wait(0.6);
        Assert.Equal(4, HouseCamera.Size, 1);

        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Diamond, 40);
        int prosperity = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Prosperity);
        player.Click(SkinList.Require("ListPanel/Skins/Skin1"));
        player.Wait(1);
        player.Click("DiamondButton");
        player.Wait(1);
        // The skin costs 30 of the 40 diamonds, and its unlocking also grants prosperity.
        Assert.Equal(10, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Diamond));
        Assert.True(Rules.GetDecorationSkinUnlcokState(0, Lamp, 1));
        Assert.True(CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Prosperity) > prosperity);

        // Buying and choosing are separate steps, so the owned skin is tapped again before it is
        // saved.
        player.Click(SkinList.Require("ListPanel/Skins/Skin1"));
        player.Wait(0.5);
        Assert.Equal(1, Figure._skinIndex);
        player.Click("SaveButton");
        player.Wait(0.5);
        Assert.False(SkinList.Active);
        Assert.Equal(1, Rules.GetDecorationSkinSelect(0, Lamp));

        player.Hold(Body, 0.6);
        player.Wait(0.6);
        player.Click(SkinList.Require("ListPanel/Skins/Skin0"));
        player.Wait(0.3);
        Assert.Equal(0, Figure._skinIndex);
        // Closing without a save drops the preview of skin 0 and brings back the saved skin 1.
        player.Click("CloseButton");
        player.Wait(0.5);
        Assert.Equal(1, Figure._skinIndex);

        player.Click("ReturnButton");
        player.WaitForMap();
        // Entering again shows that the choice outlasts the visit and did not just stay on the old
        // figure.
        player.EnterHouse();
        Assert.Equal(1, Figure._skinIndex);
    }

    [Fact]
    public void A_release_before_half_a_second_is_a_tap_and_a_move_cancels_the_press()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        player.Click(Body);
        player.Click("RepaireButton");
        player.Wait(2);

        // Released before half a second, so it acts as a tap and opens the repaired lamp's reward
        // tip.
        player.Hold(Body, 0.3);
        player.Wait(0.5);
        Assert.False(SkinList.Active);
        Assert.True(player.SeesNode(nameof(OwnDecorationShowRewardTips)));

        player.Press(Body);
        // Moves the pointer two world units off while it is pressed; holding on for 0.6 seconds
        // must then open nothing.
        player.MoveTo(Target.World(DecorationFigures.BodyOf(Figure) + new Vector2(2, 0)));
        player.Wait(0.6);
        player.Release();
        Assert.False(SkinList.Active);
    }
}
