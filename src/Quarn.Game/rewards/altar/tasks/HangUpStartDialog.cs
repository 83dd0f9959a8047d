/// <summary>Shows the time and rewards of the task "taskId", and starts the slot "index".</summary>
public sealed class HangUpStartDialog : Dialog
{
    public const string Scenery = "pics/expedition";

    private TableHangUpTaskData _tableHangUpTaskData = null!;
    private int _index = -1;
    private Label _hangupTimesText = null!;
    private RectNode _rewards = null!;

    public override void InitData()
    {
        // Must be set before InitView, which reads the row's time and rewards. The caller has to
        // pass a "taskId" that the table holds.
        _tableHangUpTaskData = TableManager.Instance.GetArrayDatasGroup<TableHangUpTaskData>()[_jsonArgs.Int("taskId")];
        // Kept apart from the task, because StartToHangUp takes the slot while the analytics event
        // takes the task's ID.
        _index = _jsonArgs.Int("index");
    }

    public override void InitView()
    {
        base.InitView();
        _hangupTimesText.Say(() => Funcs.GetLang("LANG_HANGUP_TIME") + GFuncs.TransformTimeTo3NumStr(_tableHangUpTaskData.Times));
        // The position goes into the name, giving Reward0, Reward1 and so on. The third number of
        // a reward is its amount, so each entry needs at least three.
        foreach ((int position, int[] reward) in _tableHangUpTaskData.Rewards.Index())
            _rewards.Holding(RewardRow.Slot($"Reward{position}", reward, 88).Set<Label>(count => count.Text = $"X{reward[2]}"));
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    [Template("Prefabs/Dialogs/HangUpStartDialog")]
    private static Node Create() => new HangUpStartDialog().Layout();

    private void OnStartHangUpButtonClicked()
    {
        // The second half of a double click.
        if (IsClosing)
            return;
        HangUpHelper.Instance.StartToHangUp(_index);
        HangUpAnalytics.Started(_tableHangUpTaskData.ID);
        // Closes through the close button's own handler, which plays the click sound, so this
        // method plays none itself.
        OnCloseButtonClicked();
    }

    /// <summary>
    /// Binds _hangupTimesText and _rewards, which InitView fills. Both are null until this has run.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 560, 630,
        Theme.Title(Words.Of("LANG_HANGUP_START_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Picture("MapImage", Scenery).At(0, 138),
        Theme.Heading("TimeText", size: 24).Sized(440, 36).At(0, 4).Bind(out _hangupTimesText),
        Theme.Well("Well", 440, 156).At(0, -102).Holding(
            Theme.Note("RewardTitle", Words.Of("LANG_HANGUP_START_REWARD_DESC")).At(Anchor.Top, 0, -8),
            Ui.Row("Rewards", 24).At(0, -10).Bind(out _rewards)),
        Theme.Button("StartButton", Tone.Green, Words.Of("LANG_HANGUP_START_1"), OnStartHangUpButtonClicked)
            .At(Anchor.Bottom, 0, 52));
}
