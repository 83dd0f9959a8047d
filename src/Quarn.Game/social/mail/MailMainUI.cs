/// <summary>The HUD's mail button. It shows while some mail is unread.</summary>
public sealed class MailMainUI : BaseMainUI
{
    private const string Caption = "LANG_MAIL_TITLE";

    private Label _titleText = null!;

    public override void Init(JObject? jsonArgs = null)
    {
        Defs.CustomEventType.LangeChangeNotice.AddListener(OnLangeUpdataNotice);
        Defs.CustomEventType.MailDataUpdateEvent.AddListener(OnIconUpdataVisibleState);
        OnLangeUpdataNotice(null);
        OnIconUpdataVisibleState(null);
    }

    public override void Destroy()
    {
        Defs.CustomEventType.LangeChangeNotice.RemoveListener(OnLangeUpdataNotice);
        Defs.CustomEventType.MailDataUpdateEvent.RemoveListener(OnIconUpdataVisibleState);
    }

    [Template(Folder + nameof(MailMainUI))]
    private static Node Create() => new MailMainUI().Layout();

    private static void OnMailButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        if (Funcs.CheckNetStateAndShowTip())
            ViewManager.Instance.ShowDialog<MailDialog>();
    }

    private RectNode Layout() => Ui.Box(nameof(MailMainUI),
        Theme.RoundButton("MailButton", Tone.Orange, "atlas/MailUI/mailbox", OnMailButtonClicked, 64).At(Anchor.Top).Holding(
            Theme.Outlined("Text", Words.Of(Caption), 17).Sized(100, 24).CenteredAt(Anchor.Bottom).Bind(out _titleText)))
        .Sized(80).With(this);

    private void OnLangeUpdataNotice(CEvent? evt) => _titleText.Text = Funcs.GetLang(Caption);

    private void OnIconUpdataVisibleState(CEvent? evt)
    {
        bool isShown = MailHelper.Instance.HasUnread;
        bool appears = isShown && !Node.Active;
        Node.Active = isShown;

        // Hidden, the button kept the place where it last showed, which the explore panel may have taken since. The reply that
        // shows it runs before the frame's presses are taken, so it takes its place in its row at once.
        if (appears)
            Quarn.Engine.Layout.Force((RectNode)Node);
        if (isShown)
            DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Impression", new() { ["Impression_Type"] = 0 });
    }
}
