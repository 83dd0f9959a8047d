/// <summary>The elves house, a scene of its own. It sets up its managers in a fixed order, drives three of them, and clears them.</summary>
public sealed partial class RoleScene : Scene
{
    public override void InitData() => base.InitData();

    public override void InitView() => base.InitView();

    public override void InitControl()
    {
        base.InitControl();
        // Only stored here; the music and the entry tutorial wait until the scene's transition
        // calls it.
        _inTransformOverCallback = OnTransitionOver;
    }

    public override void InitOver()
    {
        base.InitOver();
        // Two passes: each manager has run its Init before the first InitOver, so a finishing step
        // may rely on what another manager set up. The flag comes last and lets Proc start driving
        // them.
        InitManagers();
        FinishManagers();
        _isInitOver = true;
    }

    public override void DisappearAniOver()
    {
        // Follows the order of InitManagers; the tutorial and debug helpers are not cleared with
        // the house.
        ElvesHouseHelper.Instance.Clear();
        ElvesHouseGestureHelper.Instance.Clear();
        ElvesUIHelper.Instance.Clear();
        ElvesHouseBuildHelper.Instance.Clear();
        ElvesHouseDecorationHelper.Instance.Clear();
        ElvesHouseTreeHelper.Instance.Clear();
    }

    public override void Proc()
    {
        base.Proc();
        // The base step still runs before this test, but the managers are held back until both
        // passes in InitOver have ended.
        if (!_isInitOver)
            return;
        ElvesHouseDecorationHelper.Instance.Proc();
        AccountHelper.Instance.HeartProc();
        ElvesHouseTreeHelper.Instance.Proc();
    }

    public override void FixedProc() => base.FixedProc();

    public override void LateProc() => base.LateProc();

    private static void InitManagers()
    {
        ElvesHouseHelper.Instance.Init();
        ElvesHouseGestureHelper.Instance.Init();
        ElvesUIHelper.Instance.Init();
        ElvesHouseBuildHelper.Instance.Init();
        ElvesHouseDecorationHelper.Instance.Init();
        ElvesHouseTreeHelper.Instance.Init();
        TutorialHelper.Instance.InitRoleGuide();
        DebugHelper.Instance.Init();
    }

    private static void FinishManagers()
    {
        // The order differs from InitManagers: ElvesHouseHelper is set up first but finished after
        // the other house managers, with only the tutorial after it.
        ElvesHouseGestureHelper.Instance.InitOver();
        ElvesUIHelper.Instance.InitOver();
        ElvesHouseBuildHelper.Instance.InitOver();
        ElvesHouseDecorationHelper.Instance.InitOver();
        ElvesHouseTreeHelper.Instance.InitOver();
        ElvesHouseHelper.Instance.InitOver();
        TutorialHelper.Instance.InitRoleGuideOver();
    }

    private static void OnTransitionOver()
    {
        // Music starts here only on a game launch, while the clouds are shown either way. The
        // entry tutorial is handed to the cloud layer as its callback instead of being started
        // directly.
        if (Funcs.IsGameLaunch())
            MediaManager.Instance.PlayMusic(MediaManager.HomeMusic);
        ElvesUIHelper.Instance.ShowUICloudsLayer(ElvesUIHelper.CloudsOut,
            static () => TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialElvesHouseEnterTip));
    }
}
