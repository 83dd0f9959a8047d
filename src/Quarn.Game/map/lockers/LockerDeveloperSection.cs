/*
 * Adds an on/off pair to the developer panel's state tab that sets the map's
 * _unconditionalUnlockGM flag and then brings the unlock boards into line with it. Switching on
 * only refreshes the boards, because each panel's own check sees the flag and turns into a button.
 * Switching off destroys the panels and builds new ones, because a panel that once counted as met
 * stays met.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's switch that opens locked areas without their conditions.</summary>
public sealed class LockerDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    private Toggle _unconditionalUnlockTurnOnCheckbox = null!;
    private Toggle _unconditionalUnlockTurnOffCheckbox = null!;

    public override DeveloperLines[] Lines => [new(DeveloperTab.State, DeveloperColumn.Left, 2, LockerLines)];

    private RectNode[] LockerLines() =>
    [
        Line("UnlockLine", "Free unlock",
            OnOff("UnconditionalUnlock", isOn => Chosen(isOn, OnUnconditionalUnlockSwitchToggleSelected),
                isOn => Chosen(isOn, OnUnconditionalUnlockSwitchToggleSelected),
                out _unconditionalUnlockTurnOnCheckbox, out _unconditionalUnlockTurnOffCheckbox)),
    ];

    /// <summary>While on, every locked area counts as met and opens at the press of its button.</summary>
    public void OnUnconditionalUnlockSwitchToggleSelected()
    {
        // With neither toggle on there is no choice to apply, so the flag keeps its value.
        if (!_unconditionalUnlockTurnOnCheckbox.IsOn && !_unconditionalUnlockTurnOffCheckbox.IsOn)
            return;
        if (!IsOnHomeMap())
            return;
        UIHelper hud = UIHelper.Instance;
        if (_unconditionalUnlockTurnOnCheckbox.IsOn)
        {
            MapHelper.Instance._unconditionalUnlockGM = true;
            hud.RefreshAndCheckUnlockConditionsMatching(GoodsType.None);
            return;
        }

        MapHelper.Instance._unconditionalUnlockGM = false;
        // Loops over a copy, so the dictionary may change while the panels are destroyed.
        foreach (UnlockCondition condition in hud._curUnlockConditions.Values.ToList())
            condition.DestroySelf();
        hud._curUnlockConditions.Clear();
        hud.ShowUnlockConditions(UIHelper.StandingBoards);
        // Role and Cell are brought up to date without a check, so the first check, made by the
        // Score call, already sees both.
        hud.RefreshAndCheckUnlockConditionsMatching(GoodsType.Role, skipCheckUnlockConditionsMatching: true);
        hud.RefreshAndCheckUnlockConditionsMatching(GoodsType.Cell, skipCheckUnlockConditionsMatching: true);
        hud.RefreshAndCheckUnlockConditionsMatching(GoodsType.Score);
        hud.RefreshAndCheckUnlockConditionsMatching(GoodsType.Block);
    }
}
