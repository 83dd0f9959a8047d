using SkiaSharp;
using static Defs;
using static Defs.TutorialType;

namespace Quarn.Game.Tests;

/// <summary>The weak tips that point at the sign-in and activity buttons when orders bring them in.</summary>
public sealed class ActivityTipTests : TutorialTest
{
    private const string Arrow = nameof(TutorialWeakTips);

    [Fact]
    public void EachButtonArrivesWithItsTipAndATapEndsIt()
    {
        using Player player = AfterTwoOrders();
        Assert.True(player.SeesNode($"SignInMainUI/{Arrow}"));
        Assert.Contains(TutorialSignInOpenTip, Started);

        CompleteOrders(4);
        player.Wait(1);
        Assert.True(player.SeesNode($"ActivityMainUI/{Arrow}"));
        Assert.Contains(TutorialOpenActivity, Started);

        player.Click("ActivityButton");
        player.Wait(1);
        Assert.True(IsFinished(TutorialOpenActivity));
        Assert.False(player.SeesNode($"ActivityMainUI/{Arrow}"));
    }

    [Fact]
    public void ADialogOverTheButtonsCoversTheirTips()
    {
        using Player player = AfterTwoOrders();
        var bubble = (RectNode)player.Find($"SignInMainUI/{Arrow}/TipBgImage");
        // Otherwise the book opens with its own guide, which hides every tip meanwhile.
        Tutorial.SaveFinishTutorial(TutorialGetGoodsMapAward, saveToLocal: false);

        ViewManager.Instance.ShowDialog<GoodsMapDialog>();
        player.Wait(1);
        using SKBitmap shown = Picture(player, "shown");
        Rect area = bubble.ScreenRect();
        bubble.Active = false;
        player.WaitFrames();
        using SKBitmap gone = Picture(player, "gone");

        // The middle of the bubble lies under the dialog's frame, which must be drawn over it. Pictures count rows downwards.
        var (x, y) = ((int)area.Center.X, shown.Height - 1 - (int)area.Center.Y);
        Assert.Equal(gone.GetPixel(x, y), shown.GetPixel(x, y));
    }

    // Past the first guide, with the two completed orders that bring in the sign-in button.
    private Player AfterTwoOrders()
    {
        Player player = new Island().Start(new LaunchOptions { Tutorial = true, Online = true });
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        Tutorial.FinishSpecialSystemAllComplete(TutorialMergeStep1);
        ComeBack(player);
        CompleteOrders(2);
        player.Wait(1);
        return player;
    }

    private static SKBitmap Picture(Player player, string name)
    {
        string file = Path.Combine(player.DataFolder, "pictures", name + ".png");
        player.Picture(file);
        return SKBitmap.Decode(file);
    }

    // As a role's collected work completes an order.
    private static void CompleteOrders(int count)
    {
        SaveManager.Instance._rootSaveData.gameData.OrderData.CompleteCount = count;
        CustomEventType.OrderStateModifyEvent.Dispatch(JsonArgs.Of(("roleID", 0), ("roleWorkForm", (int)RoleWorkForm.Unwork)));
    }
}
