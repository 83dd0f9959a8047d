// The panels that open over the house. Each operation does nothing while its panel is missing.
public sealed partial class ElvesUIHelper
{
    /// <summary>The sprite of a decoration skin's icon.</summary>
    public static Sprite? SkinIcon(string name) => string.IsNullOrEmpty(name) ? null : Art.Get(name);

    public void ShowAreaUnockCondiationPanel(int buildId, bool force)
    {
        if (_elvesAreaUnlockPanel == null)
            return;
        if (force)
            _elvesAreaUnlockPanel.OnShowViewCallBack();
        _elvesAreaUnlockPanel.UpdatePanel(buildId);
    }

    public void ShowLongTouchUiPanel(Vector2 hudPosition, Action? callback)
    {
        if (_longTouchUiPanel == null)
            return;
        _longTouchUiPanel.OnShowViewCallBack();
        ElvesHouseGestureHelper touch = ElvesHouseGestureHelper.Instance;
        _longTouchUiPanel.RunClickAction(hudPosition, touch._lontTouchTime - touch._lontTouchUiTime, callback);
    }

    public void HideOwnDecorationRepaireTips() => _ownDecorationRepaireTips?.OnHideViewCallBack();

    public void HideOwnDecorationSkinListTipInfo() => _ownDecorationSkinListTips?.OnHideViewCallBack();

    public void HideDecorationOutputReward() => _ownDecorationShowRewardTips?.OnHideViewCallBack();

    public void HideAreaUnockCondiationPanel() => _elvesAreaUnlockPanel?.OnHideViewCallBack();

    public void HideLongTouchUiPanel() => _longTouchUiPanel?.OnHideViewCallBack();

    /// <summary>Every touch of the house starts by closing what stands open over it.</summary>
    public void HideOtherDescPanelTips()
    {
        HideOwnDecorationRepaireTips();
        HideOwnDecorationSkinListTipInfo();
        HideAreaUnockCondiationPanel();
        HideDecorationOutputReward();
        HideLongTouchUiPanel();
    }

    /// <summary>Places a panel of the HUD over a point of the house.</summary>
    public void PlaceOverHouse(ElvesHousePanel panel, Vector2 worldPosition)
    {
        Camera house = ElvesHouseGestureHelper.Instance._touchGestures2D._camera;
        panel.Node.Position = _uiCamera.ScreenToWorld(house.WorldToScreen(worldPosition));
    }
}
