using static Defs;

/// <summary>A counter on the HUD. When its currency changes it counts to the new amount, pulses, and flashes its icon.</summary>
public abstract class CurrencyMainUI(CurrencyType currency) : BaseMainUI
{
    private const float FlashSeconds = 0.2f;

    private Image _icon = null!;
    private RollingNumber _number = null!;
    private DescTip? _descTip;

    /// <summary>The way to the shop, if the counter has one.</summary>
    public Node? AddButton => Node.Find("AddButton");

    protected int Amount => CurrencyHelper.Instance.GetCurrencyNum(currency);

    protected int Limit => CurrencyHelper.Instance.GetCurrencyUpperLimitNum(currency);

    public override void Init(JObject? jsonArgs = null)
    {
        _number.Set(Amount);
        this.Listen(CustomEventType.CurrencyNumModify, OnNumModified);
    }

    public override void Destroy() => CustomEventType.CurrencyNumModify.RemoveListener(OnNumModified);

    protected static void OpenShop(JObject args)
    {
        BeginClick();
        ViewManager.Instance.ShowLayer("ShopLayer", args);
    }

    protected void ShowTip(string text)
    {
        BeginClick();
        _descTip?.Show(text);
    }

    /// <summary>Whether an announced change of a currency makes this counter look at its own.</summary>
    protected virtual bool Follows(CurrencyType changed) => changed == currency;

    protected RectNode Layout(string icon, Action? onAdd, Action? onTip)
    {
        RectNode counter = Theme.Panel(_name, 176, 46).With(this).Holding(
            Theme.Outlined("Text", "", 24, Palette.Rule).Tinted(RollingNumber.RestingColor)
                .Set<Label>(static text => text.OutlineWidth = 1)
                .Fill(new Insets(50, 0, onAdd == null ? 26 : 42, 2)).Bind(out Label number),
            Ui.Icon("Icon", icon, 58).CenteredAt(Anchor.Left, 22).Bind(out _icon));
        string rollID = $"{CustomTweenType.CurrencyNumModifyAction}_{currency.ToString().ToLowerInvariant()}";
        _number = new RollingNumber(number, rollID, $"Tween{currency}NumScale");
        if (onAdd != null)
        {
            counter.Holding(
                Theme.RoundButton("AddButton", Tone.Green, "ui/plus", onAdd, 40).CenteredAt(Anchor.Right, -20, -1));
        }

        if (onTip != null)
        {
            RectNode tip = DescTip.Build($"{currency}Tip").CenteredAt(Anchor.Bottom);
            _descTip = tip.Require<DescTip>();
            counter.Holding(tip).Touchable().Add<Button>().Clicked.Bind(onTip);
        }

        return counter;
    }

    private static void BeginClick()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
    }

    private void OnNumModified(CEvent evt)
    {
        if (!Follows(evt._jsonArgs.Enum("currencyType", CurrencyType.None)) || !_number.RollTo(Amount))
            return;
        _icon.Effect = ColorEffect.AllWhite;
        Tweens.After(FlashSeconds, () => _icon.Effect = ColorEffect.None).WithTarget(Node);
    }
}
