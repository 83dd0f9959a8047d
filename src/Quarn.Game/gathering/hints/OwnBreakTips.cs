/// <summary>The tip over a selected item whose break cooldown runs: what comes next, when, and a way to have it now.</summary>
public sealed class OwnBreakTips : MapTip
{
    private const int Certain = 100;

    // The button holds "Get it now" and a price of three digits at their own size in every language.
    private const float ButtonWidth = 250;
    private const float BubbleWidth = ButtonWidth + 20;

    private SegmentedBar _bar = null!;
    private Image _iconImage = null!;
    private Countdown _cdInfos = null!;
    private RectNode _getButton = null!;
    private Label _price = null!;
    private float _diamondsPerSecond;
    private int _shownPrice = -1;

    public Cell? _cell { get; private set; }

    public void SetInfo(Cell cell)
    {
        _price = Theme.SpeedUpPrice(_getButton);
        _cell = cell;
        int[] sure = [.. cell._data.BreakOutput.Where(static row => row[2] == Certain).Select(static row => row[0])];
        _iconImage.Sprite = (sure is [int id] ? CellOverlays.IconOfOutput(id) : null) ?? Art.Get(CellOverlays.UnknownIcon);
        _bar.SetSegments(cell._data.BreakCount, nameof(Defs.CustomTweenType.CellBreakProgressBreathInTipAction));
        _bar.Show(cell._curBreakCount, cell._data.BreakCount);
        _diamondsPerSecond = CellBreakCDConfirmDialog.DiamondsPerSecond;
        ShowTimeLeft(cell._curBreakCDTimeInterval);
        Node.MoveToFront();
    }

    public override void Proc()
    {
        if (!Node.Active || _cell == null)
            return;
        ShowTimeLeft(_cell._curBreakCDTimeInterval);

        // Ended as if by another selection: as the end of the tap that selected it, this would break the item.
        if (_cell._curBreakCDTimeInterval == 0)
            CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
    }

    public void OnGetButtonClicked()
    {
        if (_cell.IsAlive())
            ViewManager.Instance.ShowDialog<CellBreakCDConfirmDialog>(JsonArgs.Of(("cellInstanceID", _cell._instanceID)));
    }

    // The price is the one that the dialog behind the button asks, so that the button does not promise another.
    private void ShowTimeLeft(double seconds)
    {
        _cdInfos.Show(seconds);
        int price = CellBreakCDConfirmDialog.PriceOf(seconds, _diamondsPerSecond);
        if (price != _shownPrice)
            _price.Text = (_shownPrice = price).ToText();
    }

    [Template(Folder + nameof(OwnBreakTips))]
    private static Node Create() => new OwnBreakTips().Layout();

    private RectNode Layout() => Theme.TipBubble(nameof(OwnBreakTips), BubbleWidth, 168).Touchable().With(this).Holding(
        Ui.Column("Content", 7,
            Ui.Row("Output", 18,
                Ui.CloseUp("OutputIcon", null, 54).Bind(out _iconImage),
                Countdown.Build("CdInfos", 128).Bind(out _cdInfos)),
            SegmentedBar.Build(204, 18).Bind(out _bar),
            Theme.SpeedUpButton("GetButton", Tone.Green, Words.Of("LANG_GET_RIGHT_NOW"), OnGetButtonClicked, ButtonWidth, 56)
                .Bind(out _getButton)).At(0, 3));
}
