/*
 * Offers a one-time gift and then counts down the time it lasts. OnInitPanel loads the duration,
 * the words and the picture. UpdatePanelData reads the saved flag and shows either the button or
 * the remaining time; in the second case it starts a repeating sequence that calls ShowTimeLeft.
 * Pressing the button sets the flag through ActivityHelper and runs UpdatePanelData again, which
 * makes the switch. The sequence is stopped on exit, when the time has run out, and before a new
 * one starts.
 */
using static Defs;

/// <summary>The novice gift: what it does, and the button that starts it, or the time left of its free gathering.</summary>
public sealed class NoviceGiftPanel : ActivityBasePanel
{
    public const string TemplateName = "NoviceGiftPanel";

    private const string TexturePath = "Textures/Pics/fuli_tu1";
    private const string ButtonText = "LANG_GOODS_MAP_RECIVE";
    /// <summary>
    /// Shorter than the one-second step of the display, so a change of second appears at most about
    /// 0.2 s late.
    /// </summary>
    private const float RefreshSeconds = 0.2f;

    private Label _remainTimeText = null!;
    private Label _titleNameText = null!;
    private Label _titleDescText = null!;
    private Label _buffDescText = null!;
    private Label _rewardText = null!;
    private Node _rewardButton = null!;
    private Image _mapImage = null!;
    private TableActivityData? _tableActivityData;
    /// <summary>
    /// The running refresh, null until the gift is first seen as taken. At most one should run,
    /// hence the Kill before each new start.
    /// </summary>
    private Sequence? _sequenceTween;
    /// <summary>
    /// Duration of the effect, in the same seconds as the saved receive time it is added to.
    /// </summary>
    private int _cdTime;

    [Template(BaseMainUI.Folder + TemplateName)]
    private static Node Create() => new NoviceGiftPanel().Layout();

    public override void OnInitPanel()
    {
        _tableActivityData = ActivityHelper.Instance.GetActivityInfoByType(ActivityType.NoviceGift);
        _cdTime = SysConfig.Get<int>("ACTIVITY_BUFF_CONTINUE_TIME");
        // Without a table entry the title and description stay empty, while the rest of the panel
        // works as usual.
        if (_tableActivityData != null)
        {
            _titleNameText.Say(_tableActivityData.NameLangkey);
            _titleDescText.Say(_tableActivityData.DescLangKey);
        }

        _buffDescText.Say("LANG_ACTIVTY_NOVICE_BUFF_DESC");
        _rewardText.Say(ButtonText);
        ResManager.Instance.LoadResToScene(TexturePath);
        if (ResManager.Instance.GetAssetTempletes<Sprite>(TexturePath) is { } picture)
        {
            _mapImage.Sprite = picture;
            _mapImage.RectNode.SizeDelta = picture.Size;
        }
    }

    public override void UpdatePanelData()
    {
        // Button and remaining time share the bottom of the panel, so exactly one of them is
        // active.
        bool isTaken = ActivityHelper.Instance._saveGameActivityData.ReceiveNoviceGift;
        _rewardButton.Active = !isTaken;
        _remainTimeText.Node.Active = isTaken;
        if (!isTaken)
            return;
        // UpdatePanelData can run again while the panel is open; without this each call would
        // leave one more endless sequence behind.
        _sequenceTween?.Kill();
        // Draws the first value right away, as the sequence waits 0.2 s before its first call. If
        // the time is already over, the sequence started below ends itself at that first call.
        ShowTimeLeft();
        _sequenceTween = Tweens.Sequence().Wait(RefreshSeconds).Call(ShowTimeLeft).WithLoops(Tween.Forever).WithTarget(Node);
    }

    public override void OnExitPanel() => _sequenceTween?.Kill();

    public void OnRewardButtonClicked()
    {
        Sfx.ClickButton.Play();
        ActivityHelper activities = ActivityHelper.Instance;
        // Checked again at the press, so a gift already marked as taken is not granted or tracked
        // a second time.
        if (activities._saveGameActivityData.ReceiveNoviceGift)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ACTIVITY_REWARD_HAS_RECEIVE"));
            return;
        }

        activities.SetReceiveNoviceGift();
        DotEvtHelper.Instance.SendEvtReceiveNoviceGift();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Novice_Gift",
            ActivityDialog.Props(("NoviceClick_Times", -1), ("Receive_YesorNo", 0)));
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANGE_NEWHAND_GIFT"));
        // Must follow SetReceiveNoviceGift, since it chooses between button and clock by the saved
        // flag.
        UpdatePanelData();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ResManager.Existing is { } resources)
            resources.UnLoadAssetTempleteFromScene(TexturePath);
    }

    private void ShowTimeLeft()
    {
        // End time minus server time. With a duration of 600 received at 1000, the clock shows 10
        // at 1590; at 1600 the result is 0, the sequence stops and the text stays at zero. Later
        // calls would give a negative number, which is raised to 0.
        int left = _cdTime + ActivityHelper.Instance._saveGameActivityData.NoviceGiftReceiveTime - (int)Funcs.ServerSeconds;
        if (left < 1)
        {
            _sequenceTween?.Kill();
            left = 0;
        }

        _remainTimeText.Say(() => Funcs.GetLang("LANG_ACTIVITY_REWARD_DURATION") + GFuncs.TransformTimeTo3NumStr(left));
    }

    private RectNode Layout() => Ui.Box(TemplateName,
            Ui.Picture("MapImage", "pics/fuli_tu1").Pinned(Anchor.Top, Anchor.Top, 0, 0).Bind(out _mapImage).Holding(
                Ui.Picture("Mascot", "pics/img").Sized(150).At(0, -6)),
            Theme.Heading("TitleNameText", "", 30).Sized(660, 44).At(Anchor.Top, 0, -206).Bind(out _titleNameText),
            Theme.Text("TitleDescText", "", 22).Sized(660, 64).At(Anchor.Top, 0, -252).Bind(out _titleDescText),
            Theme.Card("BuffCard", 560, 84).At(Anchor.Top, 0, -334).Holding(
                Ui.Icon("BuffIcon", "icons/bolt", 64).At(Anchor.Left, 16, 0),
                Theme.Text("BuffDescText", "", 21).Aligned(Anchor.Left).Fill(new Insets(96, 6, 16, 6)).Bind(out _buffDescText)),
            Theme.Button("RewardButton", Tone.Green, "", OnRewardButtonClicked, 240)
                .At(Anchor.Bottom, 0, 4).Bind(out _rewardButton).Bind(out _rewardText),
            Theme.Heading("RemainTimeText", "", 28).Tinted(Palette.Good).Sized(600, 44).At(Anchor.Bottom, 0, 16)
                .Hidden().Bind(out _remainTimeText))
        .Fill().With(this);
}
