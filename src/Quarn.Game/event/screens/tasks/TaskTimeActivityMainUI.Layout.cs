public sealed partial class TaskTimeActivityMainUI
{
    /// <summary>
    /// Builds the map's column of task slots with the special award below them, and binds the
    /// controls that the rest of the class shows, hides and fills. Layout creates the arrays, lets
    /// Slot fill one index of each, and adds SpecialAward as the last entry. A slot holds its
    /// undone button, done button and progress tip in one box, and the state of its task decides
    /// which are visible. A large hidden blocker catches taps on the map while a task dialog is
    /// open.
    /// </summary>
    public const float Side = 84;

    /// <summary>What the panel is called once set up, as the task dialog finds it.</summary>
    public const string WidgetName = "TimeActivityTaskMainUI";

    private const float Spacing = 16;
    private const float StarSide = 56;

    // Wider than any window, so that while a task dialog is open a tap anywhere on the map lands on it.
    private const float BlockSide = 8000;

    [Template(Folder + nameof(TaskTimeActivityMainUI))]
    private static Node Create() => new TaskTimeActivityMainUI().Layout();

    private RectNode Layout()
    {
        // The arrays must exist before Slot runs, because it binds its controls straight into
        // their elements. They share one length, which the loops and the range check on events
        // rely on.
        _taskUndoneButtons = new RectNode[TaskTimeActivityHelper._taskTimeCount];
        _taskDoneButtons = new RectNode[TaskTimeActivityHelper._taskTimeCount];
        _taskUndoneStar = new Image[TaskTimeActivityHelper._taskTimeCount];
        _imageSchedule = new RectNode[TaskTimeActivityHelper._taskTimeCount];
        _scheduleTexts = new Label[TaskTimeActivityHelper._taskTimeCount];
        var slots = new Node[TaskTimeActivityHelper._taskTimeCount + 1];
        for (int slot = 0; slot < TaskTimeActivityHelper._taskTimeCount; slot++)
            slots[slot] = Slot(slot);
        slots[^1] = SpecialAward();
        // Each entry takes Side + Spacing = 100 of height, so three slots and the award would make
        // 4 * 100 + 20 = 420.
        return Ui.Box(nameof(TaskTimeActivityMainUI),
                Ui.Blocker("BlockRaycastImage").Sized(BlockSide).Pressable(OnBlockImageClicked).Hidden()
                    .Bind(out _blockRaycastImage),
                Ui.Column("Slots", Spacing, slots).At(Anchor.TopLeft))
            .Sized(Side, (TaskTimeActivityHelper._taskTimeCount + 1) * (Side + Spacing) + 20).With(this);
    }

    /// <summary>
    /// The slot parameter belongs to this one call, so each button's handler keeps its own index.
    /// Passing the loop variable of Layout into a lambda directly would give all of them its final
    /// value.
    /// </summary>
    private RectNode Slot(int slot) => Ui.Box($"Slot{slot}",
            Theme.BlankButton($"UndoneButton{slot}", Tone.Blue, () => OnUndoneButtonClicked(slot), Side, Side).Holding(
                Ui.Picture("StarBg", "settings/star-empty").Sized(StarSide).At(0, 4),
                Ui.Picture("Star", "settings/star").Sized(StarSide).At(0, 4)
                    .Set<Image>(static star => star.FillMode = FillMode.FromBottom).Bind(out _taskUndoneStar[slot]))
                .Bind(out _taskUndoneButtons[slot]),
            Theme.BlankButton($"DoneButton{slot}", Tone.Green, () => OnDoneButtonClicked(slot), Side, Side).Holding(
                Ui.Icon("Icon", "tasks/done", 60).At(0, 4),
                Theme.RedPoint("Mark", "!")).Hidden().Bind(out _taskDoneButtons[slot]),
            Theme.Panel($"ScheduleTip{slot}", 190, 56).Pinned(Anchor.Left, Anchor.Right, 10, 0).Hidden()
                .Bind(out _imageSchedule[slot])
                .Holding(Theme.Text("ScheduleText", "", 20).Fill(new Insets(12, 6)).Bind(out _scheduleTexts[slot])))
        .Sized(Side);

    /// <summary>
    /// The small star and the bar show the same share, which RefreshTaskSpecialInfo sets on both
    /// images together.
    /// </summary>
    private RectNode SpecialAward() => Ui.Box("SpecialAward",
            Theme.BlankButton("TaskSpecialRewardButton", Tone.Orange, OnTaskSpecialRewardButtonClicked, Side, Side).Holding(
                Ui.Icon("Icon", "book/gift", 60).At(0, 8),
                Ui.Picture("StarProgress", "settings/star").Sized(28).CenteredAt(Anchor.TopRight, -6, -6)
                    .Set<Image>(static star => star.FillMode = FillMode.FromBottom).Bind(out _taskStarProgressImage)),
            Theme.Bar("TaskProgress", Tone.Orange, Side + 12, 24, out _taskProgressImage).CenteredAt(Anchor.Bottom, 0, -4)
                .Bind(out _taskProgressText))
        .Sized(Side);
}
