/// <summary>
/// A role stone calls for help until the player starts to wake it, and then turns into its role. Only stones have one; the
/// stone keeps its awakening countdown, which its save row holds, and answers for its awakening under its own names.
/// </summary>
public sealed class RoleStone
{
    private const string AwakeningStartEffect = "Prefabs/Effects/Appear";

    private static readonly Vector2 HelpWordsTail = new(0.25f, 0);

    private readonly Cell _stone;
    private readonly StoneHelpWords _helpWords;

    /// <summary>Builds the glow and the words under the stone's root, the glow first.</summary>
    public RoleStone(Cell stone, Node glow)
    {
        _stone = stone;
        Glow = glow;
        var words = new CanvasGroup();
        _helpWords = new StoneHelpWords(stone, words);
        Ui.Picture("HelpWords", "ui/help-words").Hidden()
            .Pinned(HelpWordsTail, HelpWordsTail)
            .With(new Canvas { SortingLayer = MapLook.AirLayer, TakesTouches = false })
            .With(words)
            .Holding(Theme.Heading("Text", size: 24).Fill(new Insets(12, 6, 12, 24)))
            .SetParent(stone._rootTransform);
    }

    /// <summary>Shown while the stone wakes.</summary>
    public Node Glow { get; }

    private bool IsAsleep => _stone is { _curRoleAwakenCDTime: 0, _curRoleAwakenCDTimeInterval: 0 };

    /// <summary>For a stone that has been paid. The end is recorded at once, so that quitting meanwhile loses nothing.</summary>
    /// <param name="wait">Seconds until the payment has flown in, and the countdown is seen to start.</param>
    public void BeginAwakening(float wait)
    {
        _stone._curRoleAwakenCDTimeInterval = wait + _stone._data.AwakenRoleInfos[1];
        _stone._curRoleAwakenCDTime = _stone.Now + _stone._curRoleAwakenCDTimeInterval;
        _stone.RefreshOwnRoleAwakenCDInfos();
        StopHelpWords();
        Tweens.After(wait, () =>
        {
            Sfx.RoleLevelUp.Play();
            ShowAwakening();
            _stone._mapOfFrame.PlayEffectOnMap(AwakeningStartEffect, _stone.Node.LocalPosition);
        }).WithTarget(_stone);
    }

    /// <summary>Shows the countdown and the glow, if the stone is waking.</summary>
    public void ShowAwakening()
    {
        if (_stone._curRoleAwakenCDTime <= 0 || _stone._curRoleAwakenCDTimeInterval <= 0)
            return;
        _stone._roleAwakenCDTimeHint ??= CommonCDTimeHint.Create(_stone);
        Glow.Active = true;
    }

    /// <summary>Ends the awakening. A stone that is in the air becomes its role once it has landed.</summary>
    public void FinishAwakening()
    {
        if (!_stone.IsOnSavedMap)
            return;
        _stone._curRoleAwakenCDTime = _stone._curRoleAwakenCDTimeInterval = Cell.Over;
        _stone.UpdateSaveRow();
        _stone._ownAwakenRoleSpeedUpHint.OrNull()?.Node.Active = false;
        if (!_stone.HasLanded)
            return;

        Glow.Active = false;
        _stone.LeaveMap();
        RoleHelper.Instance.CreateRoleFrom(
            Defs.CellCreateFrom.Awaken, _stone._data.AwakenedRoleID, _stone._curPosIndex, -1, -1, null, false);
    }

    public void PlayHelpWords()
    {
        if (IsAsleep && _stone.IsOnSavedMap && !_stone.IsCurStatusState(Defs.CellStatusState.Hide))
            _helpWords.Play();
    }

    public void StopHelpWords()
    {
        _stone.KillTween(Defs.CustomTweenType.RoleStoneWordsSpriteAction);
        _helpWords.Reset(shown: false);
    }
}
