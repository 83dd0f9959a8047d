/// <summary>A bar fills over the item. Only when it is full is the power paid and are the goods made.</summary>
public sealed partial class CellGatheringState() : CellState(Defs.CellActionState.Gathering)
{
    private const int NoWorker = -1;

    /// <summary>A worker chose the item by itself.</summary>
    public bool _isAuto { get; private set; }

    public int _workerInstanceID { get; private set; } = NoWorker;

    public override void OnEnter(JObject? jsonArgs)
    {
        _isAuto = jsonArgs.Bool("isAuto");
        _workerInstanceID = jsonArgs.Int("workerInstanceID", NoWorker);
        FinishAppearing();
        Sfx.StartGather.Play();
        SetShown(Master._ownGatherProgressHint, false);
        if (!_isAuto)
            RoleHelper.Instance.ResetOwnMapAutoGather();
        Hud.ShowGatheringHint(Master, OnBarFull);
    }

    public override void OnExit(JObject? jsonArgs)
    {
        _isAuto = false;
        _workerInstanceID = NoWorker;
        Hud.HideGatheringHint(Master);
    }

    public void OnSelected(Gesture? gesture) => BreakOff(Defs.CellActionState.Selected);

    public void OnCrowdSelected(Cell causedCell) =>
        BreakOff(Defs.CellActionState.Crowd, JsonArgs.Of(("causedCellID", causedCell._instanceID)));

    public void OnHungSelected() => BreakOff(Defs.CellActionState.Hung);

    /// <summary>Gives the gathering up at no cost, and releases its worker.</summary>
    public void Interrupt() => BreakOff(Defs.CellActionState.Idle);

    private void BreakOff(Defs.CellActionState next, JObject? jsonArgs = null)
    {
        if (Map.IsSavedMap)
            TellWorkers(isDriving: true);
        ToState(next, jsonArgs: jsonArgs);
    }

    private void TellWorkers(bool isDriving) => Defs.CustomEventType.AutoGatheringInterruptEvent.Dispatch(JsonArgs.Of(
        ("cellInstanceID", Master._instanceID),
        ("workerInstanceID", _workerInstanceID),
        ("isAuto", _isAuto),
        ("isDriving", isDriving)));
}
