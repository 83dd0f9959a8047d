/*
 * Runs the seven-day sign on top of the cells that Layout builds. OnInitPanel comes first: it
 * collects the parts of each cell into parallel arrays, loads the reward table and draws what does
 * not change. UpdatePanelData then redraws ticks, captions, glow and button from the saved count
 * of signed days, which is also the index of the next day to sign. UpdateActivityTime writes the
 * clock on the button while no sign is possible. A press on the button signs through
 * ActivityHelper and then runs both updates again.
 */
using static Defs;

/// <summary>The seven-day sign: the seven days with their rewards and ticks, and one button that signs for today.</summary>
public sealed partial class AddUpSevenSignPanel : ActivityBasePanel
{
    public const string TemplateName = "AddUpSevenSignPanel";

    private const string ButtonText = "LANG_GOODS_MAP_RECIVE";
    private const string DayKey = "LANGE_ACTIVITY_DAY";
    private const float LastDayIconScale = 0.9f;
    private const float DayIconScale = 0.6f;
    private const float NarrowingShare = 0.1f;
    private const int LineShownBelow = 3;

    private static readonly Color SignedColor = Color.FromBytes(127, 25, 20);

    /// <summary>
    /// This array and the four below run parallel to _dayObjects: index i stands for day i + 1.
    /// OnInitPanel fills them all, and UpdatePanelData relies on that.
    /// </summary>
    private readonly Image[] _goodsIcons = new Image[ActivityHelper.SevenSignDays];
    private readonly Node[] _effects = new Node[ActivityHelper.SevenSignDays];
    private readonly Label[] _countTexts = new Label[ActivityHelper.SevenSignDays];
    private readonly Node[] _rightImgs = new Node[ActivityHelper.SevenSignDays];
    private readonly Label[] _dayTexts = new Label[ActivityHelper.SevenSignDays];
    /// <summary>
    /// Indexed by day, then by reward row; a row starts with type, id and count. It is empty until
    /// OnInitPanel, and lookups go through ElementAtOrDefault, so a day beyond the table yields
    /// null.
    /// </summary>
    private int[][][] _tableActivityAddUPSevenSignData = [];
    /// <summary>
    /// Tells UpdateActivityTime that it owns the button's caption. UpdatePanelData sets it, so the
    /// clock never overwrites the words of a day that can be signed.
    /// </summary>
    private bool _isCaptionTime;

    public string _texturePath => TexturePath;

    public override void OnInitPanel()
    {
        for (int i = 0; i < ActivityHelper.SevenSignDays; i++)
        {
            Node day = _dayObjects[i];
            _goodsIcons[i] = day.Require("GoodsIcon").Require<Image>();
            _effects[i] = day.Require("AddUpSevenSignffect");
            _countTexts[i] = day.Require("GoodsCountText").Require<Label>();
            _rightImgs[i] = day.Require("RightImg");
            _dayTexts[i] = day.Require("DayText").Require<Label>();
        }

        _tableActivityAddUPSevenSignData = ActivityHelper.GetSevenSignRewards();
        for (int i = 0; i < ActivityHelper.SevenSignDays; i++)
        {
            // Draws the first reward row of the day only. A missing day, a day without rows or a
            // row of fewer than three numbers leaves icon and count as they were built.
            if (_tableActivityAddUPSevenSignData.ElementAtOrDefault(i)?.FirstOrDefault() is [var type, var id, var count, ..])
            {
                _goodsIcons[i].Sprite = Funcs.GetGoodsIconByType((GoodsType)type, id);
                _countTexts[i].Text = "X" + count;
            }

            _goodsIcons[i].Node.LocalScale = new Vector2(i == ActivityHelper.SevenSignDays - 1 ? LastDayIconScale : DayIconScale);
            // The loop variable is shared by all passes, so the caption needs a copy of its own;
            // otherwise each caption evaluated after the loop would show the final value.
            int day = i + 1;
            _dayTexts[i].Say(() => Funcs.GetLang(DayKey) + day);
        }

        _rewardDescText.Say(ButtonText);
        if (ActivityHelper.Instance.GetActivityInfoByType(ActivityType.AddUpSevenSign) is { } activity)
            _descText.Say(activity.DescLangKey);
        ResManager.Instance.LoadResToScene(TexturePath);
        float narrowed = GetBaseAgent<ActivityDialog>()?._disCostomWidth ?? 0;
        // Zero also stands for a panel without an ActivityDialog. Only at full width does the
        // loaded picture replace the built one and set its size; a narrowed dialog keeps the built
        // picture and tightens the gaps, so 20 less width takes 2 off each spacing.
        if (narrowed == 0)
        {
            if (ResManager.Instance.GetAssetTempletes<Sprite>(TexturePath) is { } picture)
            {
                _mapImage.Sprite = picture;
                _mapImage.RectNode.SizeDelta = picture.Size;
            }
        }
        else
        {
            _horizontalLayoutGroup1.Spacing -= narrowed * NarrowingShare;
            _horizontalLayoutGroup2.Spacing -= narrowed * NarrowingShare;
        }
    }

    public override void UpdatePanelData()
    {
        ActivityHelper activities = ActivityHelper.Instance;
        int n = activities._saveGameActivityData.AddUpSevenSignCount;
        bool canSign = activities.CheckIsCanSignToAddUpSevenSign();
        for (int i = 0; i < ActivityHelper.SevenSignDays; i++)
        {
            // With n = 2, indexes 0 and 1 are signed and index 2 is the next day.
            bool signed = i < n;
            _rightImgs[i].Active = signed;
            Label text = _dayTexts[i];
            if (signed)
            {
                text.Say("LANG_GOODS_MAP_BERECIVE");
                text.Color = SignedColor;
                text.OutlineColor = Palette.Paper;
            }
            else
            {
                int day = i + 1;
                text.Say(() => Funcs.GetLang(DayKey) + day);
                text.Color = Color.White;
                text.OutlineColor = Tone.Blue.Edge();
            }

            _effects[i].Active = false;
        }

        // The loop has put out all glows, so at most one is lit here. After the last day n equals
        // the array length, and the guard keeps the index in range.
        if (n < ActivityHelper.SevenSignDays)
            _effects[n].Active = canSign;
        // Shown for counts 0, 1 and 2, hidden from the third sign on.
        _lineObject.Active = n < LineShownBelow;
        // Grey, yet it answers a press with the words that say why.
        _rewardButtonEx.SetGrey(!canSign);
        _rewardButtonEx.Interactable = true;
        Funcs.SetGreenButtonTextGreyColor(_rewardDescText, !canSign);
        // Without a sign to give, the caption is left alone here; the next UpdateActivityTime puts
        // the clock there.
        if (canSign)
            _rewardDescText.Say(ButtonText);
        _isCaptionTime = !canSign;
    }

    /// <summary>With today signed, the button tells the time to the next sign.</summary>
    public override void UpdateActivityTime(int secondsToNextDay)
    {
        if (_isCaptionTime)
            _rewardDescText.ShowClock(Math.Max(secondsToNextDay, 0));
    }

    public override void OnCloseOver() { }

    public void OnRewardButtonClicked()
    {
        Sfx.ClickButton.Play();
        ActivityHelper activities = ActivityHelper.Instance;
        // Read before signing, because the glow source, the row count and the tracked day number
        // all refer to the day being signed, not to the one after it.
        int n = activities._saveGameActivityData.AddUpSevenSignCount;
        if (!activities.CheckIsCanSignToAddUpSevenSign() || n >= ActivityHelper.SevenSignDays)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ACTIVITY_REWARD_HAS_RECEIVE"));
            return;
        }

        int rows = _tableActivityAddUPSevenSignData.ElementAtOrDefault(n)?.Length ?? 0;
        // One entry per reward row, all naming the same icon: a day with two rewards gives two
        // entries, though only the first reward has a picture in the cell.
        List<Node?> flyFrom = [.. Enumerable.Repeat<Node?>(_goodsIcons[n].Node, rows)];
        activities.SetSignToAddUpSevenSign(flyFrom);
        UpdatePanelData();
        // Writes the clock at once, since UpdatePanelData only marks the caption as a clock and
        // would leave the old words until the next tick.
        UpdateActivityTime(GetBaseAgent<ActivityDialog>()?.SecondsToNextDay ?? 0);
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "7Day_Receive",
            ActivityDialog.Props(("7daysClick_Times", -1), ("7daysReceive_Type", n + 1)));
    }

    public void OnRewardGoodsDetailButtonClicked(int day)
    {
        Sfx.ClickButton.Play();
        if (_tableActivityAddUPSevenSignData.ElementAtOrDefault(day)?.FirstOrDefault() is [var type, var id, ..])
            ViewManager.Instance.ShowDialog<ExtraGoodsDialog>(GoodsArgs.Of((GoodsType)type, id));
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Gives back what OnInitPanel loaded. Existing can be null, and then there is no manager
        // to release from.
        if (ResManager.Existing is { } resources)
            resources.UnLoadAssetTempleteFromScene(TexturePath);
    }
}
