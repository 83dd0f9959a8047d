/*
 * Puts four kinds of bubble around the middle of the view, relaunches the game and checks that
 * each shows one of its own items from the start. Shown turns the drawn sprite back into an item
 * number, so a blank or foreign picture comes out as 0.
 */
using Kind = Defs.BubbleType;

namespace Quarn.Game.Tests;

/// <summary>Bubbles that a relaunch brings back show what they hold from the frame that makes them.</summary>
public sealed class BubbleRelaunchTests
{
    private const int AppleSprout = 806000000;
    private const int BlossomBud = 807000000;
    private const int Cottage = 131000000;
    private const int Gardener = 706000001;

    [Fact]
    public void EveryKindShowsAnItemOfItsOwnFromItsFirstFrameAfterARelaunch()
    {
        using Player player = Player.StartAtHome(new LaunchOptions { WarmUp = true });
        // Places are taken relative to the camera's centre, three grids off in each direction, so
        // that the bubbles stand apart.
        GridPos centre = MapHelper.Instance.GetPosIndexOfCameraCenterPosition();
        player.PutBubble(Kind.White, (centre.X - 3, centre.Y), AppleSprout);
        player.PutBubble(Kind.Color, (centre.X + 3, centre.Y), BlossomBud, AppleSprout, Cottage);
        player.PutBubble(Kind.Role, (centre.X, centre.Y - 3), Gardener);
        player.PutCloneOffer((centre.X, centre.Y + 3), AppleSprout, mergeCount: 5);

        player.Relaunch();
        player.WaitUntil(() => player.Bubbles.Count > 0, seconds: 30);
        Assert.Equal(4, player.Bubbles.Count);
        // The check is repeated each frame until the map accepts touches, since an empty picture
        // could last for a single frame.
        while (!Player.IsMapTouchable)
        {
            Assert.DoesNotContain(0, player.Bubbles.Select(Shown));
            player.WaitFrames();
        }

        Assert.All(player.Bubbles, static bubble => Assert.True(Icon(bubble).LocalScale.X > 0, $"{bubble._cellIDs[0]} is hidden."));
    }

    private static Node Icon(Bubble bubble) => bubble.Node.Require("Root/Body/IconSprite");

    /// <summary>The item whose picture is drawn, or 0 for none.</summary>
    private static int Shown(Bubble bubble)
    {
        Sprite? picture = Icon(bubble).Require("Picture").Require<SpriteRenderer>().Sprite;
        // The picture is compared with the icons of the items the bubble holds. The gardener's
        // icon is looked up as a role, the others as cells. With no match FirstOrDefault gives 0.
        return bubble._cellIDs.FirstOrDefault(item => picture is { IsBlank: false } && picture == Funcs.GetGoodsIconByType(
            item == Gardener ? Defs.GoodsType.Role : Defs.GoodsType.Cell, item));
    }
}
