/*
 * Fills, empties, folds and fades the bar that tells about one chosen thing. OpenContent and
 * ClearContent both store the type, id and callbacks in fields, switch the icon and buttons on or
 * off, and then call ShowLines, which writes the labels and ends with FitTexts. That order counts,
 * because FitTexts measures the labels and reads which icon and buttons are active. Folding scales
 * the panel while fading changes the canvas group's alpha, each under its own tween id, so
 * stopping one leaves the other running.
 */
using static Defs;

/// <summary>Describes the selected item or bubble, or an area's condition, and offers to remove what can be removed.</summary>
public sealed partial class DetailMainUI : BaseMainUI
{
    /// <summary>The level of something that has none.</summary>
    public const int NoLevel = -2;

    private const string FoldAction = nameof(CustomTweenType.DetailMainUIPanelAction);
    private const string FadeAction = nameof(CustomTweenType.DetailMainUIPanelAlphaAction);
    private const float _panelActionDelay = 0.2f;
    private const float FadeWaitSeconds = 3;
    private const float FadeSeconds = 0.5f;
    private const float FadedAlpha = 0.25f;

    /// <summary>
    /// Kept after the labels are written, because a change of language builds the lines again from
    /// these fields. ClearContent leaves the texts as they are; ShowLines passes over them while
    /// the type is None.
    /// </summary>
    private string _nameContent = "";
    private int _levelContent = NoLevel;
    private string _descContent = "";
    private Action? _infoButtonCallback;
    private Action? _sellButtonCallback;
    /// <summary>
    /// Holds the state the fold is heading for: Fold sets it as the tween starts, so a click
    /// halfway through turns the panel back.
    /// </summary>
    private bool _isShown = true;

    public DetailContentType _curDetailContentType { get; private set; } = DetailContentType.None;

    public int _curDetailContentID { get; private set; } = -1;

    private bool IsEmpty => _curDetailContentType == DetailContentType.None;

    /// <summary>
    /// A locked block has only a description, which then gets the heading's room as well.
    /// </summary>
    private bool HasHeading => !IsEmpty && _curDetailContentType != DetailContentType.LockerBlock;

    private bool ShowsCondition =>
        _curDetailContentType is DetailContentType.LockerCell or DetailContentType.LockerRole or DetailContentType.LockerBlock;

    /// <summary>
    /// Ends in ClearContent, so the bar starts with its hint and with the fade already waiting.
    /// </summary>
    public override void Init(JObject? jsonArgs = null)
    {
        this.Listen(CustomEventType.LangeChangeNotice, OnLangeUpdataNotice);
        Node.Active = MapHelper.Instance.IsOwnMap;
        ClearContent();
    }

    public override void Destroy() => CustomEventType.LangeChangeNotice.RemoveListener(OnLangeUpdataNotice);

    /// <summary>A condition is never unselected, so the next touch puts it away.</summary>
    public override void HideTips()
    {
        if (ShowsCondition)
            ClearContent();
    }

    /// <summary>Removing pays nothing, so no price is shown; a price of 0 marks what cannot be removed.</summary>
    public void OpenContent(
        DetailContentType type, int contentID, int exID, string name, int level, string description,
        bool infoButtonVisible, bool sellButtonVisible, int price, Action? infoCallback, Action? sellCallback)
    {
        (_curDetailContentType, _curDetailContentID) = (type, contentID);
        (_nameContent, _levelContent, _descContent) = (name, level, description);
        (_infoButtonCallback, _sellButtonCallback) = (infoCallback, sellCallback);
        // Set ahead of ShowLines, since FitTexts starts the text at 18 + 10 = 28 without the icon
        // and at 28 + 72 + 6 = 106 with it.
        _icon.Node.Active = ShowsCondition;
        // Replaces the description stored just above, so it has to run after that assignment and
        // before ShowLines.
        if (ShowsCondition)
            DescribeCondition(exID);
        _infoButton.Active = infoButtonVisible && MapHelper.Instance.IsOwnMap;
        // Selling needs a callback, a price other than 0 and a saved map, besides the caller's
        // consent.
        _sellButton.Active = sellButtonVisible && sellCallback != null && price != 0 && MapHelper.Instance.IsSavedMap;
        _panel.TakesTouches = true;
        ShowLines();
        // A fade left waiting by ClearContent would otherwise dim the new content a few seconds
        // later.
        Tweens.Kill(FadeAction);
        _canvasGroup.Alpha = 1;
    }

    public void ClearContent()
    {
        (_curDetailContentType, _curDetailContentID) = (DetailContentType.None, -1);
        (_infoButtonCallback, _sellButtonCallback) = (null, null);
        _icon.Node.Active = _infoButton.Active = _sellButton.Active = false;

        // With nothing to say, the panel leaves the map under it within reach.
        _panel.TakesTouches = false;
        // StandClearOf may have moved the bar to the top for the last item.
        StandAtBottom();
        ShowLines();
        Tweens.Kill(FadeAction);
        // The hint stays at its present alpha for 3 seconds, then sinks to 0.25 over half a
        // second.
        _canvasGroup.TweenAlpha(FadedAlpha, FadeSeconds).WithDelay(FadeWaitSeconds).WithId(FadeAction);
    }

    public void ShowPanel()
    {
        if (!_isShown)
            Fold(isShown: true).WithEase(Ease.OutBack);
    }

    /// <summary>
    /// The callback runs when the fold completes, or at once if the panel is folded already, so a
    /// caller can chain on it in either state.
    /// </summary>
    public void HidePanel(Action? callback = null)
    {
        if (_isShown)
            Fold(isShown: false).WithEase(Ease.InBack).OnComplete(callback);
        else
            callback?.Invoke();
    }

    public void OnStrenchButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_isShown)
            HidePanel();
        else
            ShowPanel();
    }

    public void OnInfoButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Copied before unselecting, because ClearContent sets the field to null and the action
        // would be lost if unselecting led there.
        Action? action = _infoButtonCallback;
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        action?.Invoke();
    }

    public void OnSellButtonClicked()
    {
        Sfx.ClickButton.Play();
        _sellButtonCallback?.Invoke();
        BubbleHelper.Instance.OnBubbleUnselected();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
    }

    private static string Line(string label, string text) => $"<color=#824632><b>{label}:</b></color> {text}";

    /// <summary>
    /// The arrow's button is the panel's sibling, not its child, so it keeps its size when the
    /// panel shrinks to 0 and can unfold it again. The running fold is killed first, so that two
    /// tweens do not pull at one scale.
    /// </summary>
    private Tween Fold(bool isShown)
    {
        _isShown = isShown;
        _strenchArrow.LocalScale = new Vector2(isShown ? -1 : 1, 1);
        Tweens.Kill(FoldAction);
        return _panel.Node.TweenScale(isShown ? 1 : 0, _panelActionDelay).WithId(FoldAction);
    }

    /// <summary>
    /// Takes the progress from the unlock condition on display that matches both the kind and the
    /// goods id. If none is found, the progress is empty and the rest of the sentence still shows.
    /// </summary>
    private void DescribeCondition(int goodsID)
    {
        GoodsType kind = _curDetailContentType switch
        {
            DetailContentType.LockerBlock => GoodsType.Block,
            DetailContentType.LockerRole => GoodsType.Role,
            _ => GoodsType.Cell,
        };
        UnlockConditionItem? condition = UIHelper.Instance._curUnlockConditions.GetValueOrDefault(_curDetailContentID)?.Node
            .GetAllInDescendants<UnlockConditionItem>().Find(item => item.Kind == kind && item.GoodsID == goodsID);
        string progress = $"<color=#1EC800>{condition?.Progress}</color>";
        (_icon.Sprite, _descContent) = kind == GoodsType.Block
            ? (Art.Get("icons/block"), Funcs.GetLang("LANG_LOCKER_FACTOR_BLOCK", progress))
            : (Funcs.GetGoodsIconByType(kind, goodsID), Funcs.GetLang("LANG_LOCKER_FACTOR", _nameContent, progress));
    }

    private void OnLangeUpdataNotice(CEvent evt) => ShowLines();

    /// <summary>
    /// The two locals fix the state as it is at this call, while the name, level and description
    /// are read from the fields when the functions run.
    /// </summary>
    private void ShowLines()
    {
        bool isEmpty = IsEmpty;
        bool hasHeading = HasHeading;
        _Text1.Say(() => hasHeading ? Line(Funcs.GetLang("LANG_NAME"), _nameContent) : "");
        // Levels count from 0 in the data and from 1 on screen: 0 reads as 1, and -2, which is
        // NoLevel, leaves the label blank.
        _Text2.Say(() => hasHeading && _levelContent != NoLevel ? Line(Funcs.GetLang("LANG_LEVEL"), $"{_levelContent + 1}") : "");
        _Text3.Say(() => isEmpty ? Funcs.GetLang("LANG_DETAIL_PANEL_DEFAULT_INFO") : Line(Funcs.GetLang("LANG_DESC"), _descContent));
        _sellText.Say("LANG_SELL");
        FitTexts();
    }
}
