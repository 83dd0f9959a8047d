/*
 * Finds the node to highlight and the button to wait for by looking up the two dialogs afresh at
 * each call. Nothing is kept between calls, so the answer holds only as long as the same dialog
 * stays open; an unlisted step gives null for both.
 */
using static Defs.TutorialType;

public sealed partial class GoodsOrderHelper
{
    /// <summary>What a tutorial step lights up and which button it waits for; null while its dialog is not open.</summary>
    public void GetOrderTutorialObject(Defs.TutorialType curType, out Node? guideObj, out Button? guideButton)
    {
        GoodsOrderDialog? order = ViewManager.Instance.GetDialogByType<GoodsOrderDialog>();
        // This one button is both highlight and target, unlike the order dialog's steps.
        Button? view = ViewManager.Instance.GetDialogByType<GoodsUnlockDialog>()?._viewButton;
        (guideObj, guideButton) = curType switch
        {
            TutorialGoodUnlockView => (view?.Node, view),
            TutorialOrder1ShortTip => (order?._tutorialShortImage.Node, order?._orderStartBtn),
            TutorialOrder2StartButton => (order?._tutorialOrderImage.Node, order?._orderStartBtn),
            TutorialOrder2SpeedupButton => (order?._tutorialOrderImage.Node, order?._orderSpeedupBtn),
            TutorialOrder2ClaimButton => (order?._tutorialOrderImage.Node, order?._orderClaimBtn),
            _ => default((Node?, Button?)),
        };
    }
}
