// A role stone calls for help until the player starts to wake it, and then turns into its role. Its words are a class of
// their own.
public sealed partial class Cell
{
    private const string AwakeningStartEffect = "Prefabs/Effects/Appear";

    private static readonly Vector2 HelpWordsTail = new(0.25f, 0);

    // Only stones have them, so other items keep a single empty reference.
    private StoneHelpWords? _helpWords;

    /// <summary>For a stone that has been paid. The end is recorded at once, so that quitting meanwhile loses nothing.</summary>
    /// <param name="wait">Seconds until the payment has flown in, and the countdown is seen to start.</param>
    public void BeginAwakening(float wait)
    {
        _curRoleAwakenCDTimeInterval = wait + _data.AwakenRoleInfos[1];
        _curRoleAwakenCDTime = Now + _curRoleAwakenCDTimeInterval;
        RefreshOwnRoleAwakenCDInfos();
        StopRoleStoneHelpWordsActionLooply();
        Tweens.After(wait, () =>
        {
            Sfx.RoleLevelUp.Play();
            ShowAwakening();
            _map.PlayEffectOnMap(AwakeningStartEffect, Node.LocalPosition);
        }).WithTarget(this);
    }

    /// <summary>Shows the countdown and the glow, if the stone is waking.</summary>
    public void ShowAwakening()
    {
        if (_curRoleAwakenCDTime <= 0 || _curRoleAwakenCDTimeInterval <= 0)
            return;
        _roleAwakenCDTimeHint ??= CommonCDTimeHint.Create(this);
        _awakeningRoleEffect?.Active = true;
    }

    /// <summary>Ends the awakening. A stone that is in the air becomes its role once it has landed.</summary>
    public void FinishRoleAwakenCDTime()
    {
        if (!IsOnSavedMap)
            return;
        _curRoleAwakenCDTime = _curRoleAwakenCDTimeInterval = Over;
        UpdateSaveRow();
        _ownAwakenRoleSpeedUpHint.OrNull()?.Node.Active = false;
        if (!HasLanded)
            return;

        _awakeningRoleEffect?.Active = false;
        LeaveMap();
        RoleHelper.Instance.CreateRoleFrom(Defs.CellCreateFrom.Awaken, _data.AwakenedRoleID, _curPosIndex, -1, -1, null, false);
    }

    public void PlayRoleStoneHelpWordsActionLooply()
    {
        bool isAsleep = _data.IsRoleStone && _curRoleAwakenCDTime == 0 && _curRoleAwakenCDTimeInterval == 0;
        if (!isAsleep || !IsOnSavedMap || IsCurStatusState(Defs.CellStatusState.Hide))
            return;
        _helpWords!.Play();
    }

    public void StopRoleStoneHelpWordsActionLooply()
    {
        if (_helpWords == null)
            return;
        KillTween(Defs.CustomTweenType.RoleStoneWordsSpriteAction);
        _helpWords.Reset(shown: false);
    }

    private void AddStoneParts()
    {
        _awakeningRoleEffect = AddLoopingEffect(Effects.Awakening);
        var words = new CanvasGroup();
        _helpWords = new StoneHelpWords(this, words);
        Ui.Picture("HelpWords", "ui/help-words").Hidden()
            .Pinned(HelpWordsTail, HelpWordsTail)
            .With(new Canvas { SortingLayer = MapLook.AirLayer, TakesTouches = false })
            .With(words)
            .Holding(Theme.Heading("Text", size: 24).Fill(new Insets(12, 6, 12, 24)))
            .SetParent(_rootTransform);
    }
}
