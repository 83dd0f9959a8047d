/// <summary>One group's button on the HUD: the task's picture and progress, and a tip that shows when it advances.</summary>
public sealed class DailyTaskButton : Component
{
    public const float Side = 84;

    private const float FillSeconds = 0.3f;
    private const float TipSeconds = 2;
    private const float TipShrinkSeconds = 0.2f;
    /// <summary>
    /// A hair under 1, so that a fill which rounding leaves just short still counts as full.
    /// </summary>
    private const float FullFill = 1 - 1e-5f;
    private const string SweepClip = "saoguang";

    private Image _taskProgressImage = null!;
    private Image _taskTypeImage = null!;
    private Label _taskProgressText = null!;
    private Label _showTipsText = null!;
    private RectNode _imageSchedule = null!;
    private RectNode _receivedMark = null!;
    private RectNode _canReceivedRewardEffect = null!;
    private Puppet _progressEffect = null!;

    /// <summary>The part that is pressed, and that pulses.</summary>
    public RectNode Face { get; private set; } = null!;

    /// <summary>
    /// Reads the bar as drawn, not the task, so it stays false while the bar is still growing
    /// towards a finished task.
    /// </summary>
    private bool IsFull => _taskProgressImage.Fill >= FullFill;

    public static DailyTaskButton Build(int group, Tone tone, Action onClick) =>
        new DailyTaskButton().Layout(group, tone, onClick);

    /// <summary>
    /// Without an advance the button jumps straight to the task's state. With one, the bar grows
    /// from where it stands, and the ready effect waits until it is full.
    /// </summary>
    public void Show(DailyTask task, bool hasAdvanced)
    {
        // Stops a running fill first; otherwise it would go on writing the bar after the new state
        // is set.
        Tweens.Kill(_taskProgressImage);
        // An advance hides the tick even if the task's reward has been received.
        _receivedMark.Active = !hasAdvanced && task.IsReceived;
        _taskProgressText.Text = task.CountText;
        _taskTypeImage.Sprite = Art.Get(task.Row.TypeIconName);
        if (!hasAdvanced)
        {
            _taskProgressImage.Fill = task.Share;
            _canReceivedRewardEffect.Active = task.CanReceive;
            _progressEffect.Node.Active = false;
        }
        else if (IsFull)
        {
            // The bar has no room to grow, so the ready effect comes on without a tween.
            _canReceivedRewardEffect.Active = true;
        }
        else
        {
            // Starts at the current fill, so an advance that interrupts another carries on without
            // a jump. The image is the tween's target, which is what the Kill above finds it by.
            Tweens.Value(() => _taskProgressImage.Fill, fill => _taskProgressImage.Fill = fill, task.Share, FillSeconds)
                .WithEase(Ease.Linear).WithTarget(_taskProgressImage).OnComplete(OnFilled);
        }
    }

    /// <summary>
    /// Shows the count for two seconds, then shrinks the tip and hides it. A new call restarts that
    /// time.
    /// </summary>
    public void ShowTip(DailyTask task)
    {
        if (IsFull)
            return;
        _showTipsText.Say("LANG_SCHEDULE_TIP", task.CountText);
        // The earlier shrink has to go before the scale is reset, or it would keep shrinking the
        // tip and hide it early.
        Tweens.Kill(_imageSchedule);
        (_imageSchedule.Active, _imageSchedule.LocalScale) = (true, Vector2.One);
        _imageSchedule.TweenScale(0, TipShrinkSeconds).WithDelay(TipSeconds).OnComplete(HideTip);
    }

    public void HideTip() => _imageSchedule.Active = false;

    /// <summary>
    /// Hiding the finished sweep is also what lets OnFilled play it again.
    /// </summary>
    protected override void OnCreated() => _progressEffect.Completed.Add(_ => _progressEffect.Node.Active = false);

    /// <summary>
    /// Ends each fill: a full bar turns on the ready effect, while a partial one such as 3/10 plays
    /// the sweep, unless a sweep is still showing.
    /// </summary>
    private void OnFilled()
    {
        if (IsFull)
        {
            _canReceivedRewardEffect.Active = true;
        }
        else if (!_progressEffect.Node.Active)
        {
            _progressEffect.Node.Active = true;
            _progressEffect.Play(SweepClip);
        }
    }

    /// <summary>
    /// The tip sits beside the face, not inside it, so the face's pulse does not scale it. The
    /// component is attached to the outer box.
    /// </summary>
    private DailyTaskButton Layout(int group, Tone tone, Action onClick)
    {
        Face = Theme.BlankButton($"TaskButton{group}", tone, onClick, Side, Side).Holding(
            Ui.Icon("Icon", null, 60).At(0, 10).Bind(out _taskTypeImage),
            Theme.Bar("Progress", Tone.Green, Side + 4, 24, out _taskProgressImage).CenteredAt(Anchor.Bottom, 0, 6)
                .Bind(out _taskProgressText)
                .Holding(Ui.Box("Sweep").With(new Puppet().Show("tasks/sweep")).Hidden().Bind(out _progressEffect)),
            Ui.Box("ReadyEffect", Theme.RedPoint("Mark", "!")).Fill().Hidden().Bind(out _canReceivedRewardEffect)
                .With(new Particles(Effects.SparkleLoop)),
            Ui.Picture("ReceivedMark", "tasks/done").Sized(40).CenteredAt(Anchor.TopRight, -8, -8).Hidden()
                .Bind(out _receivedMark));
        Ui.Box($"Group{group}",
            Face,
            Theme.Panel("Tip", 170, 56).Pinned(Anchor.Right, Anchor.Left, 10, 0).Hidden().Bind(out _imageSchedule)
                .Holding(Theme.Text("Text", "", 18).Fill(new Insets(12, 6)).Bind(out _showTipsText))).Sized(Side).With(this);
        return this;
    }
}
