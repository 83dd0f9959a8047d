/*
 * Shows the next output of one decoration in up to three reward slots, with a countdown to the
 * moment it is due. The template method builds the nodes, and the layout binds them to the fields
 * that the update method later writes. The listener is set up once in Init, but the tip has
 * nothing to show until UpdateTipsPanel gives it a build and a decoration. That call also starts a
 * repeating tick, and an output event for the same pair hides the tip.
 */
using Kind = Defs.GoodsType;

/// <summary>The tip over a producing decoration: what its next output gives, and when.</summary>
public sealed partial class OwnDecorationShowRewardTips : ElvesHousePanel
{
    public const int Slots = 3;

    /// <summary>
    /// The id is shared by all instances of the class, so a new update finds and replaces the
    /// countdown that is already running.
    /// </summary>
    private const string TimerId = nameof(OwnDecorationShowRewardTips);
    private const float TickSeconds = 0.2f;

    private readonly RectNode[] _slots = new RectNode[Slots];
    private readonly Image[] _cellIconImage = new Image[Slots];
    private readonly Label[] _cellCountText = new Label[Slots];
    private readonly RectNode[] _lineImage = new RectNode[Slots];
    private Label _repaireCDTimeText = null!;

    public int _buildId { get; private set; } = -1;
    public int _decorationId { get; private set; } = -1;

    public override void Init()
    {
        this.Listen(Defs.CustomEventType.ElvesDecorationCanReward, OnOutputChanged);
        base.Init();
    }

    public void UpdateTipsPanel(int buildId, TableElvesDecorationData row)
    {
        (_buildId, _decorationId) = (buildId, row.ID);
        for (int i = 0; i < Slots; i++)
        {
            bool shown = i < row.TimeOutputReward.Length;
            _slots[i].Active = shown;
            _lineImage[i].Active = shown;
            // A row needs at least three numbers, read as kind, id and count; further numbers are
            // ignored, and a shorter row skips the writes below.
            if (!shown || row.TimeOutputReward[i] is not [int kind, int id, int count, ..])
                continue;
            _cellIconImage[i].Sprite = Funcs.GetGoodsIconByType((Kind)kind, id);
            _cellCountText[i].Text = $" X {count.ToText()}   ";
        }

        int end = ElvesHouseDecorationHelper.Instance.GetDecorationReceivedRewardEndTime(buildId, row.ID);
        // Without the kill, each update would add another endless loop. The direct Tick fills the
        // clock at once, because the sequence waits 0.2 seconds before its first call.
        Tweens.Kill(TimerId);
        Tick();
        Tweens.Sequence().Wait(TickSeconds).Call(Tick).WithLoops(Tween.Forever).WithId(TimerId).WithTarget(Node);

        // The end time is captured per update. With an end of 1000, server time 997.8 is cut to
        // 997 and shows 3 seconds, while 1003 is held at 0 instead of going negative.
        void Tick() => _repaireCDTimeText.ShowClock(Math.Max(0, end - (int)Funcs.ServerSeconds));
    }

    private void OnOutputChanged(CEvent evt)
    {
        if (evt._jsonArgs is { } args && args.Int("buildId", -1) == _buildId && args.Int("decorationId", -1) == _decorationId)
            OnHideViewCallBack();
    }

    [Template(ElvesUIHelper.Folder + nameof(OwnDecorationShowRewardTips))]
    private static Node Create() => new OwnDecorationShowRewardTips().Layout();

    private RectNode Layout() => Ui.Box(nameof(OwnDecorationShowRewardTips),
        Theme.TipBubble("BgImage", 380, 190).Touchable().Holding(
            Theme.Heading("Title", Words.Of("LANG_ELVES_DECORATION_OUTPUT"), 22).AlongTop(12, 30, sides: 20),
            Ui.Row("Rewards", 4, [.. Enumerable.Range(0, Slots).SelectMany(Slot)]).At(0, 6),
            Ui.Row("Time", 6,
                Ui.Icon("Clock", "icons/clock", 28),
                Theme.Text("Text", "", 22).Sized(130, 30).Bind(out _repaireCDTimeText)).At(Anchor.Bottom, 0, 18)))
        .With(this);

    /// <summary>
    /// Yields two nodes per index, which SelectMany flattens to Reward0, Line0, Reward1 and so on,
    /// so each line can be hidden together with its slot.
    /// </summary>
    private IEnumerable<Node> Slot(int index) =>
    [
        Ui.Row($"Reward{index}", 0,
            Ui.CloseUp("Icon", null, 48).Bind(out _cellIconImage[index]),
            Theme.Text("Count", "", 20).Hugging(80).Bind(out _cellCountText[index])).Bind(out _slots[index]),
        Ui.Solid($"Line{index}", Palette.Rule).Sized(2, 40).Bind(out _lineImage[index]),
    ];
}
