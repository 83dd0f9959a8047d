/*
 * Each method shows one tip of the house's HUD and does nothing when that tip is absent or of
 * another type. The tip is shown first and then filled for the decoration. The repair and output
 * tips are next placed over the house and pushed back inside the screen, in that order, because
 * KeepOnScreen corrects the position that placing has set.
 */
using Step = Defs.TutorialType;

// The decorations' tips: the HUD places them over the decoration's tip point.
public sealed partial class ElvesUIHelper
{
    public void ShowOwnDecorationRepaireTipInfo(int buildId, TableElvesDecorationData row, Vector2 worldPosition, ElvesDecoration decoration)
    {
        if (_ownDecorationRepaireTips is not OwnDecorationRepaireTips tip)
            return;
        tip.OnShowViewCallBack();
        tip.UpdateTipsPanel(buildId, row, decoration);
        PlaceOverHouse(tip, worldPosition);
        KeepOnScreen(tip);
        // Opening the repair tip is itself a tutorial step, finished only once the tip is up.
        TutorialHelper.Instance.FinishElvesHouseTutorialAndSaveData(Step.TutorialElvesHouseClickBuilding1, needNextTutorial: true);
    }

    public void ShowOwnDecorationSkinListTipInfo(int buildId, TableElvesDecorationData row, Vector2 worldPosition, int skinIndex)
    {
        if (_ownDecorationSkinListTips is not OwnDecorationSkinListTips list)
            return;
        list.OnShowViewCallBack();
        list.UpdateTipsPanel(buildId, row, skinIndex, forceAction: true);
    }

    public void ShowDecorationOutputReward(int buildId, TableElvesDecorationData row, Vector2 worldPosition)
    {
        if (_ownDecorationShowRewardTips is not OwnDecorationShowRewardTips tip)
            return;
        tip.OnShowViewCallBack();
        tip.UpdateTipsPanel(buildId, row);
        PlaceOverHouse(tip, worldPosition);
        KeepOnScreen(tip);
    }

    // A tip over a decoration near an edge slides along it, so that none of it is cut off.
    private void KeepOnScreen(ElvesHousePanel tip)
    {
        if (tip.Node.Find("BgImage") is not RectNode bubble)
            return;
        const float margin = 12;
        Vector2 low = _uiCamera.ScreenToWorld(Vector2.Zero), high = _uiCamera.ScreenToWorld(Screen.Size);
        // World units per screen pixel, so that the bubble's size and the margin can be compared
        // with world positions. With 1000 pixels across 10 units, a 400 pixel bubble is 4 units
        // wide.
        float perPixel = (high.X - low.X) / Screen.Size.X;
        Vector2 half = bubble.Size * perPixel / 2;
        Vector2 place = tip.Node.Position;
        // Limits for the bubble's middle, so half its width is kept from either side.
        float left = low.X + half.X + margin * perPixel, right = high.X - half.X - margin * perPixel;
        // The whole height is taken off, as the position is the bubble's lower edge; there is no
        // lower limit.
        float top = high.Y - bubble.Size.Y * perPixel - margin * perPixel;
        // Math.Clamp throws when its minimum exceeds its maximum, which a bubble wider than the
        // screen would cause; Math.Max then holds it to the left limit.
        tip.Node.Position = new Vector2(Math.Clamp(place.X, left, Math.Max(left, right)), Math.Min(place.Y, top));
    }
}
