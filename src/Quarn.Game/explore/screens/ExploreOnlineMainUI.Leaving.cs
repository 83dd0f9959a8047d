/*
 * Carries the player off the island, either to a next one or home. A confirmed next runs
 * StartNextMatch, which asks the server; OnMatchResult stores the reply and waits out the rest of
 * the match time, and GotoNormalExploreMap then travels or gives up. A confirmed back runs GoHome,
 * which cancels whatever match is under way. Both paths share _isLeaving: the first to set it
 * wins, and each later step checks it and returns. _matchDelay holds the pending end of a match so
 * that GoHome can stop it.
 */
using static Defs;
using EActionType = ExploreMagnifier.EActionType;

// Next and back. Either ends the visit with its report; only one of them ever travels.
public sealed partial class ExploreOnlineMainUI
{
    private const float WordsDelay = 0.5f;
    private const int BeforeEntrance = -1;

    private float matchSecond;
    /// <summary>
    /// Set only when the server is really asked; the tutorial's match leaves it alone.
    /// </summary>
    private double startRequestSecond;
    private Tween? _matchDelay;
    private bool _isLeaving;

    /// <summary>A travel, to the next island or home, has begun.</summary>
    public bool _leaving => _isLeaving;

    public void OnNextButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Blocked before the dialog opens, so that one match at a time can be asked for; a refusal
        // or a failed match gives it back.
        _nextButton.Interactable = false;
        AlertDialog.Confirm(Funcs.GetLang("LANG_EXPLORE_NEXT_TIPS"), StartNextMatch, OnNextDeclined, ("needCloseAni", true));
    }

    public void OnBackButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Counts the press itself, even if the player then declines.
        AddBackCount();
        AlertDialog.Confirm(Funcs.GetLang("LANG_RETURN_MY_HOMESCENE"), GoHome, null, ("needCloseAni", true));
    }

    /// <summary>What a next match found, once its time is over: the next island, or the words that none could be had.</summary>
    public void GotoNormalExploreMap()
    {
        _matchDelay = null;
        if (_isLeaving)
            return;
        JObject? result = Explore._exploreMapData;
        bool found = ExploreMatch.IsMatched(result);
        // A reply that is neither a match nor a timeout still gets a second chance: an island id
        // drawn here, where -1 in first place means none. A timeout goes straight to the words
        // below.
        if (!found && !ExploreMatch.IsTimeout(result))
        {
            Explore._exploreMapID = Explore.RandExploreMapID_Ver2();
            found = Explore._exploreMapID[0] != -1;
        }

        if (!found)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_TIME_OUT"), WordsDelay);
            // Also lifts the dimming, which lasts only while the magnifier circles.
            ShowFindImageAni(EActionType.ActionScale);
            _nextButton.Interactable = true;
            return;
        }

        _isLeaving = true;
        _backButton.Interactable = false;
        _magnifier.Freeze();
        // Leaving with the hand still pointing keeps the guide alive. At -1 the next Init does not
        // count, so the hand can show again; a 0 would become 1 there and end it.
        if (_guideHandImage.Active)
            Saved.backCount = -1;
        Explore.SendExploreGatherInfoToServer();
        Explore.GotoNormalExploreMap();
    }

    private void OnNextDeclined()
    {
        if (!_isLeaving)
            _nextButton.Interactable = true;
    }

    private void StartNextMatch()
    {
        if (_isLeaving)
            return;
        Explore.SendExploreDotData();
        Explore._inExploreMap = false;
        FinishEntranceGroup();
        matchSecond = ExploreMatching.DrawMatchSecond();
        ShowFindImageAni(EActionType.ActionRotate);
        // This stage of the tutorial asks no server: a ready-made empty result goes through the
        // same delay and the same decision.
        if (Explore.GetExploreTutorialType() == BeforeEntrance)
        {
            Explore._exploreMapData = ExploreMatch.NoMatch();
            _matchDelay = Tweens.After(matchSecond, GotoNormalExploreMap).WithTarget(Node);
            return;
        }

        // Taken just before the request, because WaitAfterReply works out the remaining wait from
        // it and the drawn match time.
        startRequestSecond = ExploreMatching.Now;
        Explore.SendServerExploreRequest(OnMatchResult);
    }

    private void OnMatchResult(JObject result)
    {
        if (_isLeaving)
            return;
        Explore._exploreMapData = result;
        float wait = ExploreMatching.WaitAfterReply(matchSecond, startRequestSecond);
        _matchDelay = Tweens.After(wait, GotoNormalExploreMap).WithTarget(Node);
    }

    // A match still running must neither travel nor report once the player has chosen to go home.
    private void GoHome()
    {
        if (_isLeaving)
            return;
        _isLeaving = true;
        _backButton.Interactable = _nextButton.Interactable = false;
        // A match can be in two states here: still waiting for its reply, which dropping the
        // callback ends, or waiting out its delay, which killing the tween ends.
        Explore.ClearMapDataCallback();
        _matchDelay?.Kill();
        _matchDelay = null;

        Explore.SendExploreDotData();
        Explore._inExploreMap = false;
        FinishEntranceGroup();
        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, static () =>
        {
            MediaManager.Instance.StopMusic();
            ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene);
        });
        Explore.SendExploreGatherInfoToServer();
    }

    private static void FinishEntranceGroup()
    {
        if (TutorialHelper.Instance.GetTutorialFinishStateByType(TutorialType.TutorialExploreEntrance))
            TutorialHelper.Instance.FinishSpecialSystemAllComplete(TutorialType.TutorialExploreEntrance);
    }
}
