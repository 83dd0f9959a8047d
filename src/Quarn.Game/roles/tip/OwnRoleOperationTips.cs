/*
 * Fills a panel over a role with its progress to the next level, its work and the works left
 * today, and keeps the timers current. SetInfo must come before the rest: it stores the role and
 * calls the three Show methods, of which ShowWorksLeft has to be last because it sizes the bubble
 * by the lines already shown. Each frame then runs Proc, which updates one countdown or closes the
 * panel once the work is over. The limit comes from the role's row, and the counts from the day
 * record kept as text on the role.
 */
using Form = Defs.RoleWorkForm;
using Kind = Defs.RoleLevelUpConditionType;

/// <summary>
/// A panel over a role that works so many times a day and levels up by its row's condition. Orders have taken the place of
/// that model, so nothing in play shows it.
/// </summary>
public sealed partial class OwnRoleOperationTips : MapTip
{
    private const string PulseId = nameof(Defs.CustomTweenType.RoleLevelUpTipWordsAni);
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.5f;

    private Cell _role = null!;
    /// <summary>
    /// In milliseconds since the Unix epoch, to match the server time it is compared with.
    /// </summary>
    private double _timeOfTomorrow;
    /// <summary>
    /// The last whole second that was written, so that the text is not rebuilt on each frame; -1
    /// forces the first write.
    /// </summary>
    private long _shownRecoverSeconds;

    /// <summary>
    /// Parsed from the role's text at each use, so it reflects a work bought or finished in the
    /// meantime.
    /// </summary>
    private DayWorkRecord Today => DayWorkRecord.Parse(_role._curDayWorkInfoOnCurLevel);

    /// <summary>Negative for no limit.</summary>
    private int DailyLimit => _role._data.RoleWorkingParamsSettings is [_, _, int limit, ..] ? limit : -1;

    public override void Init()
    {
        // The id is shared, so an earlier pulse is stopped first; otherwise two endless tweens
        // would pull at the scale.
        Tweens.Kill(PulseId);
        _levelUpMark.TweenScale(PulseScale, PulseSeconds).WithLoops(Tween.Forever, LoopMode.BackAndForth).WithId(PulseId);
    }

    public void SetInfo(Cell role)
    {
        _role = role;
        Node.Active = true;
        Node.Position = role.HintPoint;
        _nameLevelText.Text = $"{Funcs.GetLang(role._data.NameLangkey)} "
            + $"<color=#b9501b>{Funcs.GetLang("LANG_LEVEL")} {role._data.Level + 1}</color>";
        ShowCondition();
        ShowWork();
        ShowWorksLeft();
        Node.MoveToFront();
    }

    public override void Proc()
    {
        if (!Node.Active || !_role.IsAlive())
            return;
        // The three cases exclude one another. A finished work closes the panel, and the recovery
        // line is only looked at when no work is running.
        if (_role._ownRoleWorkForm == Form.Working)
            _cdText.Show(_role._curWorkCDTimeIntervalOnCurLevel);
        else if (_role._ownRoleWorkForm == Form.WorkOver)
            Close();
        else if (_recoverCDText.Node.Active)
            ShowRecovery();
    }

    protected override void OnFrame() => Proc();

    private void Close(bool onChangeSelected = false)
    {
        // The selection is cleared along with the panel; the flag is passed on unchanged.
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected);
        Node.Active = false;
    }

    private void ShowCondition()
    {
        bool isTop = _role._data.IsTopRole;
        var condition = LevelUpCondition.Of(_role);
        _topLevelMark.Active = isTop;
        // At most one of the three lines is shown. A role below the top without a condition shows
        // none, because IsMet is false for Kind.None.
        _levelUpMark.Active = !isTop && condition.IsMet;
        _progress.Active = !isTop && !condition.IsMet && condition.Kind != Kind.None;
        _upgradeButton.Node.Active = !isTop;
        // LevelUp may have locked the button when the panel was last used.
        _upgradeButton.Interactable = true;
        ((RectNode)_workButton.Node).Size = new Vector2(isTop ? WideButtonWidth : ButtonWidth, ButtonHeight);
        if (!_progress.Active)
            return;

        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole numbers would give 0. The
        // bar is shown only while Have is below Need, so it is never full.
        _progressBar.Fill = condition.Have / (float)condition.Need;
        _progressIcon.Sprite = condition.Kind switch
        {
            Kind.Cell => Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, condition.Subject),
            Kind.Currency => Funcs.GetCurrencyIconByType((Defs.CurrencyType)condition.Subject),
            Kind.WorkCount => Art.Get("icons/worker"),
            _ => Art.Get("icons/clock"),
        };
        _progressText.Text = condition.Kind == Kind.Time
            ? GFuncs.TransformTimeTo3NumStr(condition.Have)
            : $"{condition.Have} / {condition.Need}";
    }

    private void ShowWork()
    {
        bool isWorking = _role._ownRoleWorkForm == Form.Working;
        // This locks the button only during a work; OnWorkButtonClicked itself turns away the
        // other forms that cannot start one.
        _workButton.Interactable = !isWorking;
        _workButton.Node.Require<Image>().Sprite = Art.Get((isWorking ? Tone.Grey : Tone.Green).Sprite("button"));
        _workText.Say(isWorking ? "LANG_ROLE_OPERATION_WORKING" : "LANG_ROLE_OPERATION_WORK");
        Funcs.SetGreenButtonTextGreyColor(_workText, isWorking);
        _workTime.Active = isWorking;
        if (!isWorking)
            return;

        _cdText.Show(_role._curWorkCDTimeIntervalOnCurLevel);
        TableCellData row = _role._data;
        (int[] sure, int[][] random) = MapHelper.Instance.IsEventMap
            ? (row.RoleWorkingOutputsNecessaryPoolInTimeActivity, row.RoleWorkingOutputsRandomPoolInTimeActivity)
            : (row.RoleWorkingOutputsNecessaryPool, row.RoleWorkingOutputsRandomPool);
        // The certain outputs are followed by the first number of each random entry, which is its
        // item id.
        int[] outputs = [.. sure, .. random.Select(static output => output[0])];
        // The item's picture is shown only if a single output is possible: certain [7] with no
        // random entries shows item 7. With a random entry as well, or with no outputs, the
        // unknown icon is used.
        _obtainIcon.Sprite =
            outputs is [int only] ? Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, only) : Art.Get(CellOverlays.UnknownIcon);
    }

    private void ShowWorksLeft()
    {
        // With a limit of 3, one work bought and two finished, 1 + 3 - 2 = 2 are left. The result
        // does not go below 0, and without a limit the row is hidden.
        int left = Math.Max(0, Today.BoughtInAll + DailyLimit - Today.Finished);
        _worksLeft.Active = DailyLimit >= 0;
        _workLeftCountText.Text = $"{left}";
        _recoverCDText.Node.Active = DailyLimit >= 0 && left == 0 && _role._ownRoleWorkForm == Form.Unwork;
        // The next midnight in UTC by the server's clock, so the device's clock and time zone have
        // no effect.
        DateTime tomorrow = GFuncs.GetUTC0DateTime(NetManager.Instance._serverUTCTime).Date.AddDays(1);
        _timeOfTomorrow = (tomorrow - DateTime.UnixEpoch).TotalMilliseconds;
        _shownRecoverSeconds = -1;

        // Read after ShowWork has set the work row and after the recovery line was set above. The
        // condition line is not counted, since ShortHeight has room for it.
        bool hasThirdLine = _workTime.Active || _recoverCDText.Node.Active;
        int extraLines = (_worksLeft.Active ? 1 : 0) + (hasThirdLine ? 1 : 0);
        // Worked out from ShortHeight and not from the present height, so repeated calls do not
        // make the bubble grow.
        _bubble.Size = _bubble.Size with { Y = ShortHeight + extraLines * LineHeight };
    }

    private void ShowRecovery()
    {
        // Both times are in milliseconds: a gap of 5,400,000 gives 5,400 seconds. At zero the new
        // day has begun and the panel closes, so its old counts do not stay in view.
        double seconds = (_timeOfTomorrow - NetManager.Instance._serverUTCTime) / TimeSpan.MillisecondsPerSecond;
        if (seconds <= 0)
            Close();
        else if ((long)seconds != _shownRecoverSeconds)
            _recoverCDText.Text = GFuncs.TransformTimeTo3NumStr(seconds) + Funcs.GetLang("LANG_ELF_WORK_RESET");
        _shownRecoverSeconds = (long)seconds;
    }
}
