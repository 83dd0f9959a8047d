/// <summary>The online rewards: a row per step in table order, and the time to the day's refresh.</summary>
public sealed class OnlineReweardPanel : ActivityBasePanel
{
    public const string TemplateName = "OnlineRewardPanel";

    private const float RowSpacing = 10;
    private const float NarrowingShare = 1f / 6;

    /// <summary>
    /// Row i shows step i of the table. The template is the first entry, so the list is never empty
    /// after OnInitPanel.
    /// </summary>
    private readonly List<OnlineReweardScrItem> _listOnlineRewardScrollItem = [];
    private RectNode _content = null!;
    private RectNode _rowTemplate = null!;
    private Countdown _reflaseTimeText = null!;
    private Label _descText = null!;

    [Template(BaseMainUI.Folder + TemplateName)]
    private static Node Create() => new OnlineReweardPanel().Layout();

    /// <summary>
    /// Creates one row per step, using the template as the first: four steps need three clones.
    /// UpdatePanelData fills the rows later and creates none, so the number of rows is settled
    /// here.
    /// </summary>
    public override void OnInitPanel()
    {
        List<TableActivityOnlineRewardData> rows = ActivityHelper.Instance.GetOnlineRewardRows();
        if (ActivityHelper.Instance.GetActivityInfoByType(Defs.ActivityType.OnlineReward) is { } activity)
            _descText.Say(activity.DescLangKey);
        _listOnlineRewardScrollItem.Add(_rowTemplate.Require<OnlineReweardScrItem>());
        for (int i = 1; i < rows.Count; i++)
        {
            Node row = _rowTemplate.Clone(_content);
            row.Name = "Row" + i;
            row.LocalScale = Vector2.One;
            _listOnlineRewardScrollItem.Add(row.Require<OnlineReweardScrItem>());
        }

        // With an empty table the template stays in the list but hidden; having never been filled,
        // it ignores the time updates.
        _rowTemplate.Active = rows.Count > 0;
        float narrowed = GetBaseAgent<ActivityDialog>()?._disCostomWidth ?? 0;
        // Runs after all clones exist, so each row is narrowed once. SetLayoutGroupWidth subtracts
        // from the current values, and a second pass would shrink the rows again. A dialog
        // narrowed by 60 takes 10 off each.
        if (narrowed > 0)
        {
            foreach (OnlineReweardScrItem item in _listOnlineRewardScrollItem)
                item.SetLayoutGroupWidth(narrowed * NarrowingShare);
        }
    }

    public override void UpdatePanelData()
    {
        List<TableActivityOnlineRewardData> rows = ActivityHelper.Instance.GetOnlineRewardRows();
        // Passed from row to row, so the order of the walk matters. For steps received, ready,
        // waiting, waiting it stays true up to the third row, which shows its countdown and
        // answers false; the fourth then shows none.
        bool mayShowCountdown = true;
        for (int i = 0; i < _listOnlineRewardScrollItem.Count && i < rows.Count; i++)
            mayShowCountdown = _listOnlineRewardScrollItem[i].UpdateItemData(this, rows[i], mayShowCountdown);
    }

    /// <summary>
    /// Passes the tick on to every row. A row whose time has come calls UpdatePanelData, which
    /// gives the countdown to the next waiting step.
    /// </summary>
    public override void UpdateActivityTime(int secondsToNextDay)
    {
        _reflaseTimeText.Show(secondsToNextDay);
        // A row may refresh the whole panel, which does not change the list being walked.
        foreach (OnlineReweardScrItem item in _listOnlineRewardScrollItem)
            item.UpdateOnlineTime();
    }

    public override void OnExitPanel() { }

    private RectNode Layout() => Ui.Box(TemplateName,
            Theme.Text("DescText", "", 21).Aligned(Anchor.Left)
                .Stretched(Anchor.TopLeft, Anchor.TopRight, new Insets(8, 0, 200, -44)).Bind(out _descText),
            Countdown.Build("ReflaseTimeText", 170).Pinned(Anchor.TopRight, Anchor.TopRight, -8, -4).Bind(out _reflaseTimeText),
            Theme.Well("ListWell", 0, 0).Fill(new Insets(0, 52, 0, 0)).Holding(
                Theme.Scroll("ScrollView",
                    Ui.Column("Content", RowSpacing, OnlineReweardScrItem.Build().Bind(out _rowTemplate))
                        .Set<ColumnLayout>(static column => column.Padding = RowSpacing)
                        .Bind(out _content)).Fill(4)))
        .Fill().With(this);
}
