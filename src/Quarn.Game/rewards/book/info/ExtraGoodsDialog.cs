/// <summary>Names one of the goods in a list of rewards. It takes <see cref="GoodsArgs"/>.</summary>
public sealed class ExtraGoodsDialog : Dialog
{
    private Label _titleText = null!;
    private Image _iconImage = null!;
    /// <summary>
    /// Runs at most once, because the close handler clears it before calling it.
    /// </summary>
    private GDefs.CallbackWithJObject? _closeCallback;

    public override void InitView()
    {
        base.InitView();
        InitGoodShowInfo();
    }

    public void SetCloseCallbackFunc(GDefs.CallbackWithJObject? callback) => _closeCallback = callback;

    /// <summary>
    /// The callback runs before the closing animation starts, and a press while the dialog is
    /// already closing only makes the click sound.
    /// </summary>
    public void OnDialogCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (IsClosing)
            return;
        // Taken into a local and cleared first, so that a callback which leads back here finds
        // nothing left to run.
        GDefs.CallbackWithJObject? callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke(null);
        ShowDisappearAni();
    }

    [Template("Prefabs/Dialogs/ExtraGoodsDialog")]
    private static Node Create() => new ExtraGoodsDialog().Layout();

    private void InitGoodShowInfo()
    {
        (Defs.GoodsType type, int id) = GoodsArgs.Read(_jsonArgs);
        // Goods without a table row or a name key leave the title at the general reward caption
        // set in Layout.
        if (Funcs.GetGoodsItemTableInfo(type, id)?.GetPropertyValue<string>("NameLangkey") is { Length: > 0 } key)
            _titleText.Say(key);
        _iconImage.Sprite = Funcs.GetGoodsIconByType(type, id);
        // With no sprite the whole icon node is hidden.
        _iconImage.Node.Active = _iconImage.Sprite != null;

        // Currency icons fill their canvas, while an item has air around it.
        if (Funcs.GetCurrencyTypeByGoodsType(type) != Defs.CurrencyType.None)
            _iconImage.RectNode.Sized(140).At(0, 0);
    }

    private RectNode Layout() => Theme.Dialog(this, 520, 340,
        Theme.Title(Words.Of("LANG_GOODS_MAP_REWARD")).Bind(out _titleText),
        Theme.CloseButton(OnDialogCloseButtonClicked),
        Theme.Showcase("Goods", null, 200, out _iconImage).At(0, -6));
}
