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
    }
}
