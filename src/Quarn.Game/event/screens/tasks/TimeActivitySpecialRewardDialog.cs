/*
 * Shows the event's special award as a row of items, with a floating panel about whichever one is
 * tapped. InitView clones a template for each entry of _awards and ties the clone's click to its
 * index; _itemList keeps the clones in the same order, so one index serves both. A tap goes
 * through SetAwardPanelState, which records the index and shows the panel with its cover, then
 * fills the texts, then calls Place. The node fields are bound by Layout, which must run before
 * InitView.
 */
using static Defs;

/// <summary>
/// The award for finishing every task of the event: its items, how far the player is, and a panel about the item tapped.
/// It grants nothing; the task panel does.
/// </summary>
public sealed partial class TimeActivitySpecialRewardDialog : Dialog
{
    /// <summary>
    /// Shares of the panel's width, counted from its left edge. Layout draws an arrow at each and
    /// Place uses the same share as the pivot, so arrow and item line up: at a width of 392 the
    /// arrows sit at 117.6 and 313.6.
    /// </summary>
    private const float LeftPivot = 0.3f;
    private const float RightPivot = 0.8f;

    // Between an item's lower edge and the tip of the panel's arrow.
    private const float ArrowGap = 4;

    private RectNode _dialogPanel = null!;
    private Label _titleText = null!;
    private Label _OKButtonText = null!;
    private Label _AwardDescText = null!;
    private Label _progressText = null!;
    private Image _progressImage = null!;
    private RectNode _awardWell = null!;
    private RectNode _awardScrollView = null!;
    private RectNode _awardContent = null!;
    private RectNode _awardItem = null!;
    private RectNode _awardPanel = null!;
    private Image _panelIconImage = null!;
    private Label _panelNameText = null!;
    private Label _panelLevelText = null!;
    private Label _panelDescText = null!;
    private RectNode _arrowLeftImage = null!;
    private RectNode _arrowRightImage = null!;
    private RectNode _closePanelButton = null!;
    private readonly List<RectNode> _itemList = [];
    /// <summary>
    /// Each row is read as [goods type, id, count]; it stays empty when the event has no table
    /// data.
    /// </summary>
    private int[][] _awards = [];

    /// <summary>The item whose panel is shown, or -1.</summary>
    public int _curShowItemIndex { get; private set; } = -1;

    public bool IsPanelOnTheLeft => _arrowRightImage.Active;

    public override void InitView()
    {
        base.InitView();
        // Set directly, because SetAwardPanelState(-1) returns early while no item is shown.
        _closePanelButton.Active = _awardPanel.Active = false;
        (int done, int total) = TaskTimeActivityMainUI.SpecialProgress;
        _titleText.Say("LANG_TIME_ACTIVITY_TASKSPECIALAWARD_TITLE");
        _OKButtonText.Say("LANG_OK");
        _AwardDescText.Say(done < total ? "LANG_TIME_ACTIVITY_TASKSPECIALAWARD_DESC" : "LANG_TIME_ACTIVITY_TASKSPECIALAWARD_RECEIVED");

        _awards = TimeActivityHelper.Instance._tableTimeActivityData?.TaskSpecialReward ?? [];
        for (int i = 0; i < _awards.Length; i++)
        {
            int[] row = _awards[i];
            var item = (RectNode)_awardItem.Clone(_awardContent);
            item.Name = $"ItemTemplate{i}";
            Funcs.SetGoodsIconByType(item.Require("AlphaBgImage/AwardIconImage/Icon").Require<Image>(), (GoodsType)row[0], row[1]);
            item.Require("AlphaBgImage/CountNumber").Require<Label>().Text = $"x{row[2]}";
            item.Require("AlphaBgImage/NameBgImage/NameText").Require<Label>().Say(() => NameOf(row));
            // A copy for each pass: the closure would otherwise share the loop variable, and every
            // tap would report _awards.Length.
            int index = i;
            item.Require<ButtonEx>().Clicked.Bind(() => OnShowAwardInfoButtonClicked(index));
            _itemList.Add(item);
        }

        _awardItem.Active = false;
        Theme.FitSideways(_awardScrollView, _awardWell.Width - 2 * ListInset);
        // A total of zero gives an empty bar instead of a division by zero, and the cap holds when
        // done exceeds total. 3 of 4 fills 0.75.
        _progressImage.Fill = total > 0 ? MathF.Min(1, (float)done / total) : 0;
        _progressText.Say("LANG_TIME_ACTIVITY_TASKSPECIALAWARD_PROGRESS", done.ToText(), total.ToText());
        _awardScrollView.Require<ScrollView>().Scrolled.Bind(_ => OnAwardScrollViewChanged());
    }

    public void OnShowAwardInfoButtonClicked(int index)
    {
        Sfx.ClickButton.Play();
        if (_curShowItemIndex == index || index < 0 || index >= _itemList.Count)
            return;
        SetAwardPanelState(index);
        int[] row = _awards[index];
        Funcs.SetGoodsIconByType(_panelIconImage, (GoodsType)row[0], row[1]);
        TableCellData? cell = Cell(index);
        _panelNameText.Say(() => $"{Funcs.GetLang("LANG_NAME")} : {NameOf(row)}");
        // Goods without a cell row have no level line and an empty description. Levels count from
        // zero in the table, so 0 is shown as 1.
        _panelLevelText.Node.Active = cell != null;
        _panelLevelText.Say(() => $"{Funcs.GetLang("LANG_LEVEL")} : {(cell?.Level ?? 0) + 1}");
        _panelDescText.Say(() => cell == null ? "" : Funcs.GetCellDescription(cell));
        Place(index, LeftPivot);
        // Tests the panel's right edge against the dialog's: with the left pivot, 0.7 * 392 =
        // 274.4 lies right of the item and half the dialog is 360, so an item beyond x = 85.6
        // takes the right pivot.
        if ((1 - LeftPivot) * _awardPanel.Width + _awardPanel.LocalPosition.X > 0.5f * _dialogPanel.Width)
            Place(index, RightPivot);
    }

    public void OnCloseAwardPanelButtonClicked()
    {
        Sfx.ClickButton.Play();
        SetAwardPanelState(-1);
    }

    /// <summary>
    /// The panel is placed once, from the item's position at the tap, and does not follow it, so
    /// scrolling closes it.
    /// </summary>
    public void OnAwardScrollViewChanged()
    {
        GFuncs.SLog("SpecialRewardDialog OnScrollViewChanged");
        SetAwardPanelState(-1);
    }

    /// <summary>
    /// Pass -1 to hide. Any other index must already be checked against _itemList, as the tap
    /// handler does.
    /// </summary>
    public void SetAwardPanelState(int index)
    {
        if (index == -1 && _curShowItemIndex == -1)
            return;
        _curShowItemIndex = index;
        _awardPanel.Active = _closePanelButton.Active = index != -1;
    }

    public override void OnCloseButtonClicked()
    {
        foreach (RectNode item in _itemList)
            item.Require("UnlockIAPEffect_0").Active = false;
        base.OnCloseButtonClicked();
    }

    // A currency goes by its own name; anything else by its row's.
    private static string NameOf(int[] row)
    {
        var type = (GoodsType)row[0];
        CurrencyType currency = Funcs.GetCurrencyTypeByGoodsType(type);
        if (currency != CurrencyType.None)
            return CurrencyHelper.Instance.GetCurrencyNameLange(currency);
        // A missing row and a row without a name key both end as an empty string, which skips the
        // language lookup.
        string key = Funcs.GetGoodsItemTableInfo(type, row[1])?.GetPropertyValue<string>("NameLangkey") ?? "";
        return key.Length == 0 ? "" : Funcs.GetLang(key);
    }

    private TableCellData? Cell(int index) => TableManager.Instance.GetArrayData<TableCellData>(_awards[index][1]);

    // Under the item, with the item at that share of the panel's width; the arrow on that side points at it.
    private void Place(int index, float pivotX)
    {
        RectNode item = _itemList[index];
        // Measured from the item's middle: half its height of 188, the arrow's reach of 16 and the
        // gap of 4 put the panel's top 114 below it.
        Vector2 under = _dialogPanel.ToLocal(item.Position) - new Vector2(0, item.Height / 2 + ArrowReach + ArrowGap);
        // A vertical pivot of 1 pins the top edge, so a longer description grows the panel
        // downwards, away from the item.
        _awardPanel.Pivot = new Vector2(pivotX, 1);
        _awardPanel.AnchoredPosition = Vector2.Zero;
        _awardPanel.LocalPosition = under;
        _arrowLeftImage.Active = pivotX == LeftPivot;
        _arrowRightImage.Active = pivotX != LeftPivot;
    }
}
