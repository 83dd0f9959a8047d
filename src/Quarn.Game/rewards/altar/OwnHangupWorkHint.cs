/// <summary>Counts down over the altar to its next box, and fills its orb meanwhile.</summary>
public sealed class OwnHangupWorkHint : MapTip
{
    private const string TickID = nameof(Defs.CustomTweenType.HangupWorkingHintAni);
    private const float TickSeconds = 0.1f;

    private Countdown _timeText = null!;
    private Entrance? _hangup;
    /// <summary>
    /// Seconds one box takes, set by Show before the first Tick, which divides by it to fill the
    /// orb.
    /// </summary>
    private int _maxHangupTime;

    public override void Init() => RefreshPosition();

    public void Show(Defs.HangupWorkForm workForm)
    {
        Node.Active = true;
        RefreshPosition();
        _maxHangupTime = HangUpAltarHelper.SecondsPerBox;
        _timeText.Node.Active = workForm == Defs.HangupWorkForm.Working;
        // Ends the loop of an earlier Show, so two never run side by side; a form other than
        // Working then leaves none.
        Tweens.Kill(TickID);
        if (workForm != Defs.HangupWorkForm.Working)
            return;
        // The sequence waits before its first call, so without this the old text would stay for a
        // tenth of a second.
        Tick();
        Tweens.Sequence().Wait(TickSeconds).Call(Tick).WithLoops(Tween.Forever).WithId(TickID).WithTarget(Node);
    }

    public void RefreshPosition()
    {
        _hangup ??= AltarOpening.Altar;
        if (_hangup != null)
            Node.Position = _hangup._hintTagGO.Position;
    }

    [Template(Folder + nameof(OwnHangupWorkHint))]
    private static Node Create()
    {
        var hint = new OwnHangupWorkHint();
        return Ui.Box(nameof(OwnHangupWorkHint), Countdown.Build("Time", 136).At(6, 0).Bind(out hint._timeText)).With(hint);
    }

    private void Tick()
    {
        int left = HangUpAltarHelper.Instance.GetHangupCanReceiveRewardTime();
        // With no time left the last text and fill stay as they are. Otherwise 150 of 600 seconds
        // left fills the orb to 1 - 0.25 = 0.75.
        if (left < 1)
            return;
        _timeText.Show(left);
        _hangup.OrNull()?.ShowProgress(1 - (float)left / _maxHangupTime);
    }
}
