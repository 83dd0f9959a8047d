public sealed partial class HomeScene
{
    private const float WelcomeDelay = 0.5f;
    private const int OpenedByItself = 2;

    private static Defs.HomeMapType MapKind => MapHelper.Instance._homeMapType;

    /// <summary>
    /// InitControl hands this to the scene as _inTransformOverCallback. ShowUICloudsLayer turns
    /// touch off at once and calls OnCloudsParted 0.8 s later, when touch is back on.
    /// </summary>
    private static void OnTransitionOver()
    {
        Log.Info("The map is up.");
        // A launch gets its music here, while the clouds still cover the map. Other entries get
        // theirs in OnCloudsParted, which skips a launch so that the track is not asked for twice.
        if (Funcs.IsGameLaunch())
            MediaManager.Instance.PlayMusic(MediaManager.HomeMusic);
        else if (MapKind == Defs.HomeMapType.Friend)
            Sfx.ExploreSuccess.Play();

        // The hints' turns ran while the clouds hid them: each starts over on its first icon as the map comes into sight,
        // rather than opening on an empty bubble between two.
        UIHelper hud = UIHelper.Instance;
        hud._gatherHints.TurnBreakHintsAfresh();
        hud._roleHints.TurnUnworkHintsAfresh();
        hud.ShowUICloudsLayer(UIHelper.CloudsOut, OnCloudsParted);
    }

    private static void OnCloudsParted()
    {
        string music = MapKind == Defs.HomeMapType.Explore ? MediaManager.ExploreMusic : MediaManager.HomeMusic;
        if (!Funcs.IsGameLaunch())
            MediaManager.Instance.PlayMusic(music);
        // ComeHome adds its dialogs to the alert queue, so it has to run before the queue is
        // sorted and started below.
        if (MapKind == Defs.HomeMapType.Own)
            ComeHome();
        else if (MapKind == Defs.HomeMapType.Activity)
            TutorialHelper.Instance.ActivateTimeActivityAutoTutorialType();
        Funcs.HomeSceneInitOver();

        ViewManager views = ViewManager.Instance;
        // During a tutorial no alert may open over it: the entries that ComeHome has just queued
        // are dropped.
        if (TutorialHelper.Instance.IsInTutorial())
        {
            views.ClearShowAlertQueueView();
            return;
        }

        views.SortShowAlertQueueView();
        views.RunShowAlertQueueView(isFirst: true);
    }

    private static void ComeHome()
    {
        TutorialHelper tutorial = TutorialHelper.Instance;
        tutorial._isInCloudAni = false;
        tutorial.CheckTutorialAtSceneLaunch();
        tutorial.CheckCurTutorialMoveMap();
        tutorial.ActivateAutoTutorialType();
        // Asked after the calls above, so that a tutorial they start also holds back the greeting.
        if (!tutorial.IsInTutorial())
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_WELCOME_BACK"), WelcomeDelay);
        QueuePopUps(SaveManager.Instance._rootSaveData);
    }

    private static void QueuePopUps(SaveRootData save)
    {
        if (UIHelper.Instance.ShowExploreGatheredGoods())
            QueueDialog("ExploreOnlineGatheredDialog", Defs.ForceOpenViewSortOrder.ExploreResult);

        SaveGameExploreOnlineData trips = save.gameData.exploreOnlineData;
        // Tried on the first homecoming after the explore entrance tutorial is finished. The flag
        // is set even when no activity can open, so the next homecoming does not try again.
        if (!trips.hasAutoShownActivityAfterFirstEnter
            && TutorialHelper.Instance.GetTutorialFinishStateByType(Defs.TutorialType.TutorialExploreEntrance))
        {
            if (ActivityHelper.Instance.ActivityDialogHasCanOpen(isAskedByPlayer: false))
                QueueDialog("ActivityDialog", Defs.ForceOpenViewSortOrder.Activity, JsonArgs.Of(("clickType", OpenedByItself)));
            trips.hasAutoShownActivityAfterFirstEnter = true;
        }

        // Needs a launch, an active sign-in panel and a server time strictly past
        // nextTimeForSignIn: at that very moment nothing is queued yet.
        if (Funcs.IsGameLaunch() && UIHelper.Instance.PlaceOf("SignInMainUI").Active
            && save.gameData.signInData.nextTimeForSignIn < NetManager.Instance._serverUTCTime)
            QueueDialog("SignInDialog", Defs.ForceOpenViewSortOrder.Sign);

        QueueBindingAward(save.userData);
        IAPGiftHelper.Instance.CheckHasNotConvertTimeData();
    }

    private static void QueueBindingAward(SaveUserData user)
    {
        // The flag is read before it is cleared, and cleared whether or not the award is queued,
        // so a request counts for one homecoming. A launch needs no request.
        bool isDue = Funcs.IsGameLaunch() || IAPShopHelper.Instance._showFbAwardDialog;
        IAPShopHelper.Instance._showFbAwardDialog = false;
        if (isDue && user.fbUID.Length > 0 && user.userAwardBandDiamond == 0)
        {
            ViewManager.Instance.AddShowAlertQueueView(
                static () => AccountHelper.Instance.CheckUserGetFBBandAward(true), Defs.ForceOpenViewSortOrder.FaceBook);
        }
    }

    /// <summary>
    /// The dialog opens when the queue runs this entry, not now, whereas args is built at the time
    /// of queueing.
    /// </summary>
    private static void QueueDialog(string name, Defs.ForceOpenViewSortOrder order, JObject? args = null) =>
        ViewManager.Instance.AddShowAlertQueueView(() => ViewManager.Instance.ShowDialog(name, args, bQueue: true), order);
}
