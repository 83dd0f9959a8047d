/*
 * Handles the panel's two buttons, which start a work or raise the role to its next level. A
 * level-up runs from the tap through an optional confirmation to LevelUp, which checks the
 * condition again, takes the payment and replaces the role once the items have arrived. When the
 * condition is not met, the player is sent to the shop or shown what is lacking. The handlers rely
 * on the role and the marks that SetInfo has set.
 */
using Form = Defs.RoleWorkForm;
using Kind = Defs.RoleLevelUpConditionType;

public sealed partial class OwnRoleOperationTips
{
    /// <summary>
    /// While this is on, a level-up skips the condition, the payment and the question about a
    /// running work.
    /// </summary>
    private static bool IsLevelUpFree => CellHelper.Instance._unconditionalRoleLevelUpGM;

    public void OnUpgradeButtonClicked()
    {
        Sfx.ClickButton.Play();
        // The order matters: the free switch overrules all else, a finished work blocks the
        // button, and an unmet condition is explained before the player is asked to give up a
        // running work.
        if (IsLevelUpFree)
            LevelUp();
        else if (_role._ownRoleWorkForm == Form.WorkOver)
            return;
        else if (!_levelUpMark.Active)
            ShowReasonWhyCantLevelUp();
        else if (_role._ownRoleWorkForm == Form.Unwork)
            LevelUp();
        else
            AskToGiveUpWork();
    }

    public void OnWorkButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_role._ownRoleWorkForm != Form.Unwork)
            return;

        // Works that were bought are never used up: after the first, the limit no longer blocks.
        if (DailyLimit >= 0 && Today.BoughtInAll == 0 && Today.Finished >= DailyLimit)
        {
            // With a limit of 3 and 3 works finished, the offer appears only if nothing was ever
            // bought; with one bought, the work below starts.
            ViewManager.Instance.ShowDialog<ExchangeRoleWorkCountDialog>(JsonArgs.Of(("roleInstanceID", _role._instanceID)));
            Close(onChangeSelected: true);
            return;
        }

        _role.SetOwnRoleWorkForm(Form.Working);
        Close();
        DailyTaskHelper.Instance.SetDailyTaskProessByType(Defs.DailyTaskType.TrainRole, 1);
    }

    public void LevelUp()
    {
        // The delayed callback below must act on the role that was paid for, even if the panel
        // shows another one by then.
        Cell role = _role;
        if (!role.IsAlive() || role.IsBeingUsedUp)
            return;

        // What was held when the panel opened may have gone since.
        var condition = LevelUpCondition.Of(role);
        if (!IsLevelUpFree && !condition.IsMet)
        {
            ShowReasonWhyCantLevelUp();
            return;
        }

        // Both buttons are locked before the payment, so a second tap during the flight cannot pay
        // again. The next SetInfo unlocks them.
        _upgradeButton.Interactable = _workButton.Interactable = false;
        // Pay runs at once, while this call's arguments are worked out; only the replacement
        // waits. The delay is 0 unless items have to fly to the role.
        Tweens.After(IsLevelUpFree ? 0 : condition.Pay(role), () =>
        {
            Close(onChangeSelected: true);
            if (!role.IsBeingUsedUp)
                RoleHelper.Instance.ReplaceByLevel(role, role._data.RoleLevelUpToCellID);
        }).WithTarget(role);
    }

    public void ShowReasonWhyCantLevelUp()
    {
        // Closing only hides the panel, so _role can still be read below. A role without a
        // condition gets no further message.
        Close(onChangeSelected: true);
        (Kind kind, _, int have, int need) = LevelUpCondition.Of(_role);
        if (kind is Kind.Cell or Kind.Currency)
            ShopHelper.Instance.RoleLevelUpConditionNotEnoughToJumpShop(_role._data.RoleLevelUpConditionSettings);
        else if (kind == Kind.WorkCount)
            Explain(("type", "workCountNotEnough"), ("curWorkCount", have), ("totalWorkCount", need));
        else if (kind == Kind.Time)
            Explain(("type", "timeNotEnough"), ("curTime", have), ("totalTime", need));
    }

    private static void Explain(params ReadOnlySpan<(string, object?)> args) =>
        ViewManager.Instance.ShowDialog<RoleLevelUpFailedDialog>(JsonArgs.Of(args));

    /// <summary>
    /// LevelUp is the callback for yes and checks everything again, since the state may change
    /// while the question is open.
    /// </summary>
    private void AskToGiveUpWork() => AlertDialog.Confirm(Funcs.GetLang("LANG_ROLE_LEVEL_UP_TO_RESET"), LevelUp, null,
        ("yesButtonText", Funcs.GetLang("LANG_OK")), ("noButtonText", Funcs.GetLang("LANG_CANCEL")), ("needCloseAni", true));
}
