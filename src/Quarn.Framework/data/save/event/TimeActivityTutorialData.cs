/// <summary>Progress through the event's tutorial.</summary>
public sealed class TimeActivityTutorialData
{
    /// <summary>The zoom to return to; -1 for none.</summary>
    public float _lstCameraScale { get; set; } = -1;

    /// <summary>The step in progress; -1 for none.</summary>
    public int _curTutorialID { get; set; } = (int)Defs.TutorialType.TutorialTimeActivityEnterTip;

    public List<int> _finishIDs { get; set; } = [];
}
