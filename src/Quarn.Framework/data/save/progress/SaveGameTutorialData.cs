/// <summary>Progress through the tutorial; the seasonal event's steps are in its own tree.</summary>
public sealed class SaveGameTutorialData : CSaveData
{
    /// <summary>Set when an old save had its whole tutorial skipped.</summary>
    public bool _selSkip { get; set; }

    /// <summary>The step in progress; -1 for none.</summary>
    public int _curTutorialID { get; set; } = (int)Defs.TutorialType.TutorialGameWorldView;

    /// <summary>The hints now showing.</summary>
    public List<int> _curWeakIDs { get; set; } = [];

    public List<int> _completeIDList { get; set; } = [];

    /// <summary>The zoom to return to; -1 for none.</summary>
    public float _lstCameraScale { get; set; } = -1;

    /// <summary>A save below 1 has its tutorial finished at launch.</summary>
    public int _version { get; set; } = 1;

    /// <summary>Steps waiting to start, oldest first.</summary>
    public List<int> _waitList { get; set; } = [];

    /// <summary>How often the event's tutorial has been completed.</summary>
    public int _timeActivityGuideCount { get; set; }
}
