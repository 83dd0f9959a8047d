// A role stone calls for help until the player starts to wake it, and then turns into its role.
public sealed partial class Cell
{
    private const string AwakeningStartEffect = "Prefabs/Effects/Appear";
    private const float HelpFadeSeconds = 0.5f;

    private static readonly Vector2 HelpWordsTail = new(0.25f, 0);

    private CanvasGroup? _helpWords;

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

        CanvasGroup words = _helpWords!;
        RestartTween(Defs.CustomTweenType.RoleStoneWordsSpriteAction)
            .Wait(RandomSeconds(10, 15))
            .Call(() => ResetHelpWords(shown: true))
            .Append(words.Node.TweenScale(Canvas.WorldScale, HelpFadeSeconds).WithEase(Ease.OutBack))
            .Join(words.TweenAlpha(1, HelpFadeSeconds))
            .Wait(RandomSeconds(3, 5))
            .Append(words.TweenAlpha(0, HelpFadeSeconds))
            .Call(() => ResetHelpWords(shown: false))
            .OnComplete(PlayRoleStoneHelpWordsActionLooply);
    }

    public void StopRoleStoneHelpWordsActionLooply()
    {
        if (_helpWords == null)
            return;
        KillTween(Defs.CustomTweenType.RoleStoneWordsSpriteAction);
        ResetHelpWords(shown: false);
    }

    private void ResetHelpWords(bool shown)
    {
        _helpWords!.Alpha = 0;
        _helpWords.Node.LocalScale = Vector2.Zero;
        _helpWords.Node.Active = shown;
        if (shown)
        {
            _helpWords.Node.LocalPosition = new Vector2(0, _rootCollider.Size.Y);
            _helpWords.Node.Require("Text").Require<Label>().Say("LANG_ROLE_STONE_HELP");
        }
    }

    private void AddStoneParts()
    {
        _awakeningRoleEffect = AddLoopingEffect(Effects.Awakening);
        Ui.Picture("HelpWords", "ui/help-words").Hidden()
            .Pinned(HelpWordsTail, HelpWordsTail)
            .With(new Canvas { SortingLayer = MapLook.AirLayer, TakesTouches = false })
            .With(_helpWords = new CanvasGroup())
            .Holding(Theme.Heading("Text", size: 24).Fill(new Insets(12, 6, 12, 24)))
            .SetParent(_rootTransform);
    }
}
