/// <summary>The HUD button that claims the month card's reward. It shows on coming home, if a claim is due.</summary>
public sealed class MonthCardMainUI : BaseMainUI
{
    private Label _titleText = null!;

    public override void Init(JObject? jsonArgs = null)
    {
        this.Listen(Defs.CustomEventType.LangeChangeNotice, OnLangeUpdataNotice);
        OnUpdateRewardState();
    }

    public override void Destroy() => Defs.CustomEventType.LangeChangeNotice.RemoveListener(OnLangeUpdataNotice);

    public void OnUpdateRewardState() => Node.Active = IAPShopHelper.Instance.GetMonthCardIsActive();

    public void OnMonthCardButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);

        // Since the button appeared, the card may have run out, or a new one may have paid for today.
        if (IAPShopHelper.Instance.GetMonthCardIsActive() && Funcs.CheckNetStateAndShowTip())
            ViewManager.Instance.ShowDialog<MonthCardDialog>();
        OnUpdateRewardState();
    }

    [Template(Folder + nameof(MonthCardMainUI))]
    private static Node Create() => new MonthCardMainUI().Layout();

    private RectNode Layout() => Ui.Box(nameof(MonthCardMainUI),
        Ui.Icon("MonthCardButton", MonthCardDialog.Picture, 88).At(0, 4).Pressable(OnMonthCardButtonClicked).Holding(
            Theme.Outlined("Text", Words.Of("LANG_MONTH_CARD_CLAIM"), 18).Sized(100, 26)
                .CenteredAt(Anchor.Bottom, 0, 6).Bind(out _titleText))).Sized(88).With(this);

    private void OnLangeUpdataNotice(CEvent evt) => _titleText.Text = Funcs.GetLang("LANG_MONTH_CARD_CLAIM");
}
