/// <summary>What the panels of all strong steps share: the step, its words, and the ways to save and to finish it.</summary>
public abstract class TutorialPanel : Component, ITutorialPanel
{
    private const int Checkpoint = 0;

    public Defs.TutorialType _tutorialID { get; private set; }

    public TutorialTextTip? _textTip { get; private set; }

    protected static TutorialHelper Helper => TutorialHelper.Instance;

    protected TableTutorialData _curData { get; private set; } = null!;

    protected Color MaskColor => _curData.MaskColor is [int r, int g, int b, int a] ? Color.FromBytes(r, g, b, a) : Color.Clear;

    protected bool IsCheckpoint => _curData.SaveType == Checkpoint;

    protected TutorialTextKind TextKind => (TutorialTextKind)_curData.TextStyle.FirstOrDefault();

    public void InitPanel(Defs.TutorialType tutorialID)
    {
        _tutorialID = tutorialID;
        _curData = tutorialID.Row();
        Open();
    }

    /// <summary>Saves once, even while the first steps hold saving back.</summary>
    protected static void SaveCheckpoint()
    {
        SaveManager saves = SaveManager.Instance;
        bool wasFrozen = saves._forbidenSavesAndHeartSync;
        saves._forbidenSavesAndHeartSync = false;
        saves.SaveLocalDatas();
        saves._forbidenSavesAndHeartSync = wasFrozen;
    }

    protected abstract void Open();

    protected virtual void Finish() => Helper.FinishTutorialAndSaveData(_tutorialID, needNextTutorial: true);

    protected void AddTextTip()
    {
        _textTip = ResManager.Instantiate<TutorialTextTip>(TutorialSteps.PanelFolder + nameof(TutorialTextTip), Node);
        _textTip.InitData(_tutorialID);
    }

    /// <summary>Runs later, unless the step has ended by then.</summary>
    protected void After(float seconds, Action action) => Tweens.After(seconds, () =>
    {
        if (IsRunning)
            action();
    }).WithTarget(Node);
}
