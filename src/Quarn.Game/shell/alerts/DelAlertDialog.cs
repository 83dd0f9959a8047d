/// <summary>Asks before an item is removed from the map. Only yes calls back.</summary>
public sealed partial class DelAlertDialog : Dialog
{
    private const int NoCell = -1;

    private Image _iconImage = null!;
    private Node _showcase = null!;
    private int _cellID = NoCell;

    public GDefs.CallbackWithJObject? _yesButtonCallback { get; set; }

    public bool _inClose { get; private set; }

    /// <summary>
    /// The callback is attached once ShowDialog has returned the dialog, so nothing in InitData or
    /// InitView may count on it.
    /// </summary>
    public static void Ask(int cellID, Action onYes) =>
        ViewManager.Instance.ShowDialog<DelAlertDialog>(JsonArgs.Of(("DelCellID", cellID)))._yesButtonCallback = _ => onYes();

    /// <summary>
    /// InitView decides from this id whether to show the item, so the id must be read first. A
    /// missing argument becomes NoCell, which hides the showcase.
    /// </summary>
    public override void InitData() => _cellID = _jsonArgs.Int("DelCellID", NoCell);

    public override void InitView()
    {
        base.InitView();
        _showcase.Active = _cellID != NoCell;
        if (_cellID != NoCell)
            _iconImage.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, _cellID);
    }

    public void OnYesButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_inClose || _cellID == NoCell)
            return;
        // Marked before the callback, so a second press during the closing animation cannot remove
        // the item twice.
        _inClose = true;
        _yesButtonCallback?.Invoke(null);
        ShowDisappearAni();
    }

    public void OnNoButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Closes the way for yes as well: pressed while the dialog fades, it no longer calls back.
        _inClose = true;
        ShowDisappearAni();
    }

    public void OnViewCloseButtonClicked() => OnNoButtonClicked();
}
