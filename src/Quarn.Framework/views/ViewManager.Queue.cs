namespace QuarnFramework;

public sealed partial class ViewManager
{
    /// <summary>Taken from the end. An entry stays until its view has closed.</summary>
    private readonly List<QueuedAlert> _showAlertQueueView = [];

    private QueuedAlert? _runningAlert;
    private int _alertsAdded;

    public bool _queueIsRuning => _runningAlert != null;

    /// <summary>Adds, sorts and runs: the usual way to show a pop-up that must wait its turn.</summary>
    /// <param name="action">Opens exactly one view, with <c>bQueue</c> set.</param>
    /// <param name="order">The smallest goes first.</param>
    public void QueueAlert(Action action, Defs.ForceOpenViewSortOrder order)
    {
        AddShowAlertQueueView(action, order);
        SortShowAlertQueueView();
        RunShowAlertQueueView(isFirst: true);
    }

    public void AddShowAlertQueueView(Action action, Defs.ForceOpenViewSortOrder order) =>
        AddShowAlertQueueView(action, (int)order);

    public void AddShowAlertQueueView(Action action, int forceOpenViewSortOrder) =>
        _showAlertQueueView.Add(new QueuedAlert(forceOpenViewSortOrder, _alertsAdded++, action));

    /// <summary>Afterwards the smallest order runs first, and the oldest among equals.</summary>
    public void SortShowAlertQueueView() =>
        _showAlertQueueView.StableSort(static (a, b) => (b.Order, b.Serial).CompareTo((a.Order, a.Serial)));

    /// <summary>Runs the next entry. With <paramref name="isFirst"/>, only if the queue is idle.</summary>
    public void RunShowAlertQueueView(bool isFirst = true)
    {
        if (_isProcessingToScene || (isFirst && _queueIsRuning))
            return;
        _runningAlert = _showAlertQueueView.LastOrDefault();
        _runningAlert?.Open();
    }

    /// <summary>Drops the entry that ran, wherever later ones have pushed it, and runs the next.</summary>
    public void QueueDisappearOverCallback()
    {
        if (_isProcessingToScene)
            return;
        if (_runningAlert != null)
            _showAlertQueueView.Remove(_runningAlert);
        RunShowAlertQueueView(isFirst: false);
    }

    public void CheckAndRunAlertQueueView()
    {
        if (!IsActiveDialogOrLayer())
            RunShowAlertQueueView(isFirst: true);
    }

    public void ClearShowAlertQueueView()
    {
        _showAlertQueueView.Clear();
        _runningAlert = null;
    }

    public int GetAlertQueueLength() => _showAlertQueueView.Count;

    // A view that outlives a clearing of the queue must not end the turn of a later entry.
    private GDefs.CallbackWithJObject QueueStepForNewView()
    {
        QueuedAlert? opener = _runningAlert;
        return _ =>
        {
            if (_runningAlert == null || _runningAlert == opener)
                QueueDisappearOverCallback();
        };
    }

    private sealed record QueuedAlert(int Order, int Serial, Action Open);
}
