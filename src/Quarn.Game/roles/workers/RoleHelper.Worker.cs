public sealed partial class RoleHelper
{
    /// <summary>An unseen gatherer: it waits, takes an item, holds it until the gather ends, and waits again.</summary>
    public sealed class Worker
    {
        private readonly Dictionary<Defs.CustomTweenType, string> _timerIds = [];
        private Sequence? _timer;

        public enum WorkerState
        {
            None = -1,
            Idle,
            Gathering,
            Interval,
        }

        /// <summary>Never reused within a scene.</summary>
        public int _instanceID { get; init; } = -1;

        /// <summary>On the event map, the role that brought it.</summary>
        public Cell? _role { get; init; }

        public WorkerState _curState { get; set; } = WorkerState.None;

        /// <summary>The item that it was last sent to.</summary>
        public Cell? Target { get; set; }

        public bool IsFree => _curState is WorkerState.Idle or WorkerState.Interval;

        /// <summary>The gather that it is doing now, if any.</summary>
        public CellGatheringState? Gather =>
            Target.OrNull()?.GetCurActionState<CellGatheringState>() is { } gather && gather._workerInstanceID == _instanceID
                ? gather
                : null;

        /// <summary>A worker has one timer at a time: this one replaces whichever ran.</summary>
        public Sequence StartTimer(Defs.CustomTweenType type)
        {
            StopTimer();
            return _timer = Tweens.Sequence().WithId(TimerId(type));
        }

        // A worker starts a timer at every step of its round; each id is built once.
        private string TimerId(Defs.CustomTweenType type)
        {
            if (!_timerIds.TryGetValue(type, out string? id))
                _timerIds[type] = id = $"{type}{_instanceID}";
            return id;
        }

        public void StopTimer() => _timer?.Kill();

        public void Log(string news)
        {
            if (GFuncs.IsLogging)
                GFuncs.SLog($"{_instanceID}号工人{news}");
        }
    }
}
