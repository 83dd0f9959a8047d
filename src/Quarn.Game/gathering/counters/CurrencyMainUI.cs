/*
 * Gives the HUD's currency counters their shared layout, click handling and response to changes. A
 * subclass's template calls Layout or Frame, which creates Number and the icon, and Init then
 * shows the amount and starts listening. A CurrencyNumModify event passes through IsFollowed to
 * ShowChange, which reads the amount from CurrencyHelper rather than from the event. Subclasses
 * widen Follows to hear of other currencies, or override ShowChange to present the change
 * differently.
 */
using static Defs;

/// <summary>A counter on the HUD. When its currency changes it counts to the new amount, pulses, and flashes its icon.</summary>
public abstract class CurrencyMainUI(CurrencyType currency) : BaseMainUI
{
    protected static readonly Insets NumberMargins = new(46, 0, 40, 2);

    private const float FlashSeconds = 0.2f;

    private Image _icon = null!;
    private DescTip? _descTip;

    protected RollingNumber Number { get; private set; } = null!;

    protected int Amount => CurrencyHelper.Instance.GetCurrencyNum(currency);

    protected int Limit => CurrencyHelper.Instance.GetCurrencyUpperLimitNum(currency);

    /// <summary>
    /// Ends in the currency's name with a small first letter, so Coin gives "_coin". CappedMainUI
    /// appends "Limit" to it, which keeps its second number's id apart from this one.
    /// </summary>
    protected string RollID => $"{CustomTweenType.CurrencyNumModifyAction}_{GFuncs.FirstLetterToLower(currency.ToString())}";

    /// <summary>
    /// Needs Number, so the layout must have been built before this runs.
    /// </summary>
    public override void Init(JObject? jsonArgs = null)
    {
        Number.Set(Amount);
        this.Listen(CustomEventType.CurrencyNumModify, OnNumModified);
    }

    /// <summary>
    /// Undoes the Listen of Init; an override must call it, as CappedMainUI does, or this listener
    /// stays registered.
    /// </summary>
    public override void Destroy() => CustomEventType.CurrencyNumModify.RemoveListener(OnNumModified);

    protected static void BeginClick()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
    }

    protected static void OpenShop(JObject args)
    {
        BeginClick();
        ShopHelper.Instance.ShowShopLayer(args);
    }

    protected static RectNode NumberText(string name, float size = 24) => Theme.Outlined(name, "", size, Palette.Rule)
        .Tinted(RollingNumber.RestingColor).Set<Label>(static text => text.OutlineWidth = 1);

    /// <summary>Opens the shop at the first goods that yield this currency.</summary>
    protected void OpenShopAtSource(ShopOpenUiType openType) => OpenShop(JsonArgs.Of(
        ("OpenType", (int)openType), ("JumpInfo", new JArray(ShopHelper.Instance.CheckAndGetCurrencyInfo(currency)))));

    protected void ShowTip(string text)
    {
        BeginClick();
        _descTip?.Show(text);
    }

    /// <summary>Whether an announced change of a currency makes this counter look at its own.</summary>
    protected virtual bool Follows(CurrencyType changed) => changed == currency;

    protected bool IsFollowed(CEvent evt) => Follows(evt._jsonArgs.Enum("currencyType", CurrencyType.None));

    /// <summary>
    /// The icon flashes only if RollTo returns true. Counters that follow every currency also come
    /// here when their own amount has not changed.
    /// </summary>
    protected virtual void ShowChange()
    {
        if (Number.RollTo(Amount))
            Flash();
    }

    protected void Flash()
    {
        _icon.Effect = ColorEffect.AllWhite;
        Tweens.After(FlashSeconds, () => _icon.Effect = ColorEffect.None).WithTarget(Node);
    }

    /// <summary>
    /// Without onTip no tip is built and _descTip stays null, as for diamonds.
    /// </summary>
    protected RectNode Layout(string icon, Action? onAdd, Action? onTip)
    {
        RectNode counter = Frame(icon, NumberText("Text").Fill(NumberMargins), onAdd, onTip);
        return onTip == null ? counter : WithTip(counter);
    }

    /// <summary>The counter around its numbers, of which the first is the amount.</summary>
    protected RectNode Frame(string icon, RectNode numbers, Action? onAdd, Action? onClick)
    {
        RectNode counter = Theme.Panel(_name, 176, 46).With(this).Holding(
            numbers.Bind(out Label amount),
            Ui.Icon("Icon", icon, 58).CenteredAt(Anchor.Left, 22).Bind(out _icon));
        // The label is bound while the panel above is built, so the number can be created only
        // after it.
        Number = new RollingNumber(amount, RollID, $"Tween{currency}NumScale");
        if (onAdd != null)
            counter.Holding(Theme.RoundButton("AddButton", Tone.Green, "ui/plus", onAdd, 40).CenteredAt(Anchor.Right, -20, -1));
        if (onClick != null)
            counter.Touchable().Add<Button>().Clicked.Bind(onClick);
        return counter;
    }

    /// <summary>
    /// Separate from Frame so that a counter with its own number row, such as the worker's, can add
    /// a tip too.
    /// </summary>
    protected RectNode WithTip(RectNode counter)
    {
        _descTip = DescTip.Build($"{currency}Tip").CenteredAt(Anchor.Bottom).Require<DescTip>();
        return counter.Holding(_descTip.Node);
    }

    private void OnNumModified(CEvent evt)
    {
        if (IsFollowed(evt))
            ShowChange();
    }
}
