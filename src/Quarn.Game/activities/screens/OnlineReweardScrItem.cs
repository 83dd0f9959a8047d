/// <summary>One step of the online rewards: today's variant, and a countdown, the button that takes it, or the tick.</summary>
public sealed class OnlineReweardScrItem : Component
{
    public const float Width = 680;
    public const float Height = 100;

    private const float SlotSide = 70;
    private const float SlotSpacing = 16;
    private const string ButtonText = "LANG_GOODS_MAP_RECIVE";
    private const int SecondsPerMinute = 60;

    private RewardRow _rewards = null!;
    private RowLayout _layoutGroup = null!;
    private Node _rewardButton = null!;
    private Label _rewardButtonText = null!;
    private Label _needText = null!;
    private Node _receivedImage = null!;
    /// <summary>
    /// The countdown's node, for showing and hiding; _cdTimeText is the component on the same node
    /// that writes the time.
    /// </summary>
    private Node _cdTime = null!;
    private Countdown _cdTimeText = null!;
    /// <summary>
    /// Set by UpdateItemData, and asked to redraw all rows when this one changes state, because the
    /// countdown may then belong to another row.
    /// </summary>
    private OnlineReweardPanel? _panel;

    public TableActivityOnlineRewardData? _tableActivityOnlineRewardData { get; private set; }

    /// <summary>The reward rows of today's variant.</summary>
    public int[][] _curReward { get; private set; } = [];

    /// <summary>The seconds online today that the step needs.</summary>
    public int onlineTime { get; private set; } = -1;

    /// <summary>The step waits for its time.</summary>
    public bool _showCdTime { get; private set; }

    public static RectNode Build()
    {
        var item = new OnlineReweardScrItem();
        return Theme.Card("Row0", Width, Height).With(item).Holding(
            RewardRow.Build("Rewards", SlotSide, SlotSpacing).Pinned(Anchor.Left, Anchor.Left, 24, 0)
                .Bind(out item._rewards).Bind(out item._layoutGroup),
            Theme.Note("NeedText", "", 20).Sized(180, 30).At(Anchor.Right, -230, 0).Bind(out item._needText),
            Theme.Button("RewardButton", Tone.Green, Words.Of(ButtonText), item.OnRewardOnlineButton, 180, 62)
                .At(Anchor.Right, -24, 0).Bind(out item._rewardButton).Bind(out item._rewardButtonText),
            Ui.Icon("ReceivedImage", ActivityArt.Signed, 70).At(Anchor.Right, -80, 0).Bind(out item._receivedImage),
            Countdown.Build("CDTimeText", 150).At(Anchor.Right, -40, 0).Bind(out item._cdTime).Bind(out item._cdTimeText));
    }

    /// <summary>Shows a step. Answers whether a later step may still show its countdown: only the first waiting one does.</summary>
    public bool UpdateItemData(OnlineReweardPanel panel, TableActivityOnlineRewardData row, bool mayShowCountdown)
    {
        // Puts the row into one of three states: received shows the tick, enough time online shows
        // the button, anything else waits. Rows are reused on each update, so all three parts are
        // turned off before one is turned on.
        ActivityHelper activities = ActivityHelper.Instance;
        _panel = panel;
        _tableActivityOnlineRewardData = row;
        onlineTime = ActivityHelper.GetOnlineRewardNeedTime(row.ID);
        _curReward = activities.GetOnlineRewardVariant(row.ID);
        _receivedImage.Active = _cdTime.Active = _rewardButton.Active = false;
        _showCdTime = false;
        bool answer = mayShowCountdown;
        if (!activities.IsOnlineRewardReceived(row.ID))
        {
            if (activities._dayOnlineTime < onlineTime)
            {
                // Only the look depends on the earlier rows. A waiting step without a visible
                // countdown still sets _showCdTime, so UpdateOnlineTime keeps watching its time.
                _cdTime.Active = mayShowCountdown;
                _showCdTime = true;
                answer = false;
                ShowTimeLeft();
            }
            else
            {
                _rewardButton.Active = true;
            }
        }
        else
        {
            _receivedImage.Active = true;
        }

        // Whole minutes, rounded down: 300 seconds read as 5, and so would 330.
        int minutes = onlineTime / SecondsPerMinute;
        _needText.Say("LANG_ACTIVITY_ONLINE_NEED", minutes);
        _rewards.Show(_curReward);
        _rewardButtonText.Say(ButtonText);
        for (int k = 0; k < _rewards.Icons.Count; k++)
        {
            // Each handler needs its own copy, as the loop variable is shared and ends at the
            // number of icons.
            int slot = k;
            ((RectNode)_rewards.Icons[k].Parent!).Pressable(() => OnRewardGoodsDetailButtonClicked(slot));
        }

        return answer;
    }

    /// <summary>The one-second refresh: a step whose time has passed turns the panel over, so its button shows.</summary>
    public void UpdateOnlineTime()
    {
        if (!_showCdTime)
            return;
        // Strictly later than the needed time: for a step of 300 seconds the clock still shows 0
        // at 300, and the first tick above that redraws the panel. The redraw clears _showCdTime
        // here, so it is not asked for again.
        if (onlineTime < ActivityHelper.Instance._dayOnlineTime)
        {
            _panel?.UpdatePanelData();
            return;
        }

        ShowTimeLeft();
    }

    /// <summary>Narrows the row when the dialog is narrowed.</summary>
    public void SetLayoutGroupWidth(float w)
    {
        // Takes w off each gap and moves the group left by the same amount: with w = 10 the gaps
        // go from 16 to 6. The change adds up over calls.
        _layoutGroup.Spacing -= w;
        _layoutGroup.RectNode.AnchoredPosition -= new Vector2(w, 0);
    }

    public void OnRewardOnlineButton()
    {
        Sfx.ClickButton.Play();
        if (_tableActivityOnlineRewardData is not { } row)
            return;
        // Hands over the rewards and icons as shown, before the redraw below replaces them; that
        // redraw also needs the step to be marked as received to show the tick.
        ActivityHelper.Instance.SetOnlineRewardReceive(row.ID, _curReward, _rewards.Icons);
        _panel?.UpdatePanelData();
        // The row is held in a local, so the redraw does not affect the id sent. Steps are
        // reported from 1, so ID 0 goes out as 1.
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Task_Receive",
            ActivityDialog.Props(("TaskClick_Times", -1), ("TaskReceive_Type", row.ID + 1)));
    }

    public void OnRewardGoodsDetailButtonClicked(int slot)
    {
        Sfx.ClickButton.Play();
        // A slot beyond the rewards or a row of fewer than two numbers opens no dialog.
        if (_curReward.ElementAtOrDefault(slot) is [var type, var id, ..])
            ViewManager.Instance.ShowDialog<ExtraGoodsDialog>(GoodsArgs.Of((Defs.GoodsType)type, id));
    }

    /// <summary>
    /// Both values count seconds online today, so this is the time still to spend online, not a
    /// time of day.
    /// </summary>
    private void ShowTimeLeft() => _cdTimeText.Show(onlineTime - ActivityHelper.Instance._dayOnlineTime);
}
