/*
 * Prepares the tutorial for a scene and drives it frame by frame. Init settles what the save says,
 * with extra work at a game launch: skipping, holding saves back, or closing an interrupted group.
 * InitOver loads the art if the map has steps left, and OnDestroyed releases it. Proc finishes a
 * made move, watches the open step or tries the wait list. Progress lives in Saved, inside the
 * save data, so a step can still be current after a relaunch.
 */
using Step = Defs.TutorialType;

/// <summary>Leads a new player by strong steps, which take over the screen, and weak tips, which only point.</summary>
public sealed partial class TutorialHelper : MonoSingleton<TutorialHelper>
{
    private const int _localDataVersionNO = 1;
    /// <summary>
    /// A negative value means that no scale is kept, and TakeCameraScale then gives nothing to zoom
    /// back to.
    /// </summary>
    private const float NoCameraScale = -1;
    private const float NarrowAspectRatio = 1.6f;
    private const float NarrowTipScale = 0.8f;
    private const string ButterflyPath = "Textures/Pics/guide_role1";
    private const string QueenPath = "Textures/Pics/guide_role2";

    private static readonly string[] ArtPaths = ["Textures/Atlas/TutorialUI", ButterflyPath, QueenPath];

    private bool _InitOver;
    private bool _atlaUILoaded;

    /// <summary>
    /// The settings give the first value; InitRoleGuide replaces it with the house scene's own
    /// argument.
    /// </summary>
    public bool _openTutorial { get; set; } = GameSettings.Current.Tutorial.Open;

    /// <summary>The clouds still cover the own map.</summary>
    public bool _isInCloudAni { get; set; } = true;

    public Sprite _butterflySprite => field ??= ResManager.Load<Sprite>(ButterflyPath);

    public Sprite _queenSprite => field ??= ResManager.Load<Sprite>(QueenPath);

    /// <summary>
    /// A ratio of exactly 1.6 still counts as narrow: 1.33 gives 0.8, and 1.78 gives 1.
    /// </summary>
    public float _tipImageScale => Funcs.GetAspectRatio() <= NarrowAspectRatio ? NarrowTipScale : 1;

    public static SaveGameTutorialData Saved => Saves._rootSaveData.gameData.tutorialData;

    /// <summary>The strong step in progress, outside the event map.</summary>
    public static Step Current
    {
        get => (Step)Saved._curTutorialID;
        private set => Saved._curTutorialID = (int)value;
    }

    private static SaveManager Saves => SaveManager.Instance;

    private static MapHelper Map => MapHelper.Instance;

    private static TouchGestures2D Touch => GestureHelper.Instance._touchGestures2D;

    /// <summary>
    /// Looks at the main steps alone. House steps go by IsHouseUnderWay, which can still hold once
    /// this is false.
    /// </summary>
    private bool IsUnderWay => _openTutorial && !IsTutorialAllFinish();

    public override void Init()
    {
        // Lifted before SkipOrFreeze, whose own saves it would hold back. SkipOrFreeze sets it
        // again if the first group is unfinished.
        Saves._forbidenSavesAndHeartSync = false;
        _InitOver = false;
        HidePanel();
        if (Funcs.IsGameLaunch())
            SkipOrFreeze();
        if (IsTutorialAllFinish())
        {
            // A house step cut short would otherwise stay current, with no panel, and hold every step after it.
            if (Funcs.IsGameLaunch() && Current.IsOfHouse())
                SkipInterruptedGroup();
            return;
        }

        FinishLeftoverWeakTips();
        if (Funcs.IsGameLaunch())
        {
            RecordAndSave(TutorialSteps.Retired);
            SkipInterruptedGroup();
        }

        _InitOver = true;
    }

    public void InitOver()
    {
        bool hasSteps = Map.IsEventMap
            ? _openTutorial && !IsTutorialTimeActivityAllFinish()
            : Map._homeMapType != Defs.HomeMapType.Friend && !IsTutorialAllFinish();
        if (!hasSteps)
            return;
        LoadArt();
        _InitOver = true;
    }

    public override void Proc()
    {
        if (Map.IsEventMap)
            DropStepOfEndedEvent();
        if (!Map.IsOwnMap)
            return;
        // A made move is finished before the target is watched, since the move may have used that
        // target up.
        if (_isCurMapOperationSuccess)
            FinishTutorialAndSaveData(Current, needNextTutorial: true);
        else if (_isTutorialMode)
            WatchTarget();
        else
            CheckWaitTutorial();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_InitOver)
            GFuncs.SLog("tutorialhelper OnDestroy");
        if (_atlaUILoaded && ResManager.Existing is { } resources)
            Array.ForEach(ArtPaths, resources.UnLoadAssetTempleteFromScene);
        _InitOver = _atlaUILoaded = false;
    }

    private void LoadArt()
    {
        foreach (string path in ArtPaths)
            ResManager.Instance.LoadResToScene(path);
        _atlaUILoaded = true;
    }

    // Most steps of the first group need a screen that is open, so only its checkpoints may reach the store.
    private void SkipOrFreeze()
    {
        if (!_openTutorial)
            FinishAllTutorial(sendEvent: false);
        if (Saved._version < _localDataVersionNO)
        {
            Saved._curWeakIDs.Clear();
            Saved._selSkip = true;
            FinishAllTutorial(sendEvent: false);
        }
        else if (!IsTutorialAllFinish() && !IsTutorialGroupFinish(Step.TutorialMergeStep1))
        {
            // Stored now, because the next line holds later saves back until
            // TutorialFreeOperationTip finishes, FinishAllTutorial records the rest, or Init runs
            // again.
            Saves.SaveLocalDatas();
            Saves._forbidenSavesAndHeartSync = true;
        }
    }

    /// <summary>
    /// Closes the whole group, not just the step: with B current in a group of A, B and C, all
    /// three end up finished. A step whose row has no GroupSkip of 1 stays current.
    /// </summary>
    private void SkipInterruptedGroup()
    {
        Step interrupted = Current;
        if (!IsInTutorial() || interrupted.Row().GroupSkip != 1)
            return;
        Current = Step.TutorialNone;
        if (!Record(interrupted.Group()))
            return;
        if (Saved._lstCameraScale > 0)
        {
            // The step never got to zoom back, so the size kept when it opened becomes the map's
            // saved size again.
            Saves._rootSaveData.gameData.mapData.lastCameraOrthographicSize = Saved._lstCameraScale;
            Saved._lstCameraScale = NoCameraScale;
        }

        Saves.SaveLocalDatas();
    }
}
