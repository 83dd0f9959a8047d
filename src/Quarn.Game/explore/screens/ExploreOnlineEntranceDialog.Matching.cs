/*
 * Runs the search behind the start button. A click draws a matching time, sets the magnifier
 * turning and the tips moving, and then branches on the tutorial state: a plain delay, or a server
 * request whose answer waits out the rest of the drawn time. The delay before the entrance and the
 * server's answer both end in DoDealServerReturnData, which either travels or makes the dialog
 * usable again. The pending delay is held in _matchDelay, so that closing can stop it.
 */
using static Defs;
using EActionType = ExploreMagnifier.EActionType;

// The start button: a random matching time, and then a local map, the tutorial's, or what the server found.
public sealed partial class ExploreOnlineEntranceDialog
{
    private const int BeforeEntrance = -1;
    private const int TutorialVisit = 0;

    private float matchSecond;
    /// <summary>
    /// Holds milliseconds in spite of its name: it is ExploreMatching.Now, and WaitAfterReply
    /// converts the difference to seconds.
    /// </summary>
    private double startRequestSecond;
    private Tween? _matchDelay;

    public void OnExploreButtonClicked()
    {
        Sfx.ClickButton.Play();
        _helpInfoButton.Node.Active = false;
        _startButton.Interactable = false;
        matchSecond = ExploreMatching.DrawMatchSecond();
        SetStartImageAction(EActionType.ActionRotate);
        ShowExploreTip();

        switch (Explore.GetExploreTutorialType())
        {
            case BeforeEntrance:
                // Stored in place of a server answer, so that DoDealServerReturnData can run
                // without a request.
                Explore._exploreMapData = ExploreMatch.NoMatch();
                _closeButton.Interactable = false;
                After(matchSecond, DoDealServerReturnData);
                break;
            case TutorialVisit:
                _closeButton.Interactable = false;
                After(matchSecond, () =>
                {
                    RemoveEventListener();
                    Explore.GotoTutorialExploreMap();
                });
                break;
            default:
                // The close button stays usable while the request is out; OnMatchResult locks it
                // once an answer is there.
                startRequestSecond = ExploreMatching.Now;
                Explore.SendServerExploreRequest(OnMatchResult);
                break;
        }
    }

    /// <summary>Once the matching time is over: travel to what was found, or to a local map, or say that none could be had.</summary>
    public void DoDealServerReturnData()
    {
        _matchDelay = null;
        if (IsClosing)
            return;
        JObject? result = Explore._exploreMapData;
        // A timeout skips the local map as well and goes straight to the message below.
        if (!ExploreMatch.IsTimeout(result))
        {
            if (ExploreMatch.IsMatched(result))
            {
                RemoveEventListener();
                Explore.GotoNormalExploreMap();
                return;
            }

            int[] local = Explore.RandExploreMapID_Ver2();
            Explore._exploreMapID = local;
            // A first entry of -1 means that no local map could be drawn.
            if (local[0] != -1)
            {
                RemoveEventListener();
                Explore.GotoNormalExploreMap();
                return;
            }
        }

        // The tip may be stopped halfway through its rise or fade, so its place and opacity are
        // put back for the next search.
        Tweens.Kill(TipsAction);
        _tipsText.Node.LocalPosition = _tipsPosition;
        _tipsText.Alpha = 1;
        _tipsText.Node.Active = false;
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_TIME_OUT"), WordsDelay);
        _helpInfoButton.Node.Active = true;
        _closeButton.Interactable = _startButton.Interactable = _helpInfoButton.Interactable = true;
        SetStartImageAction(EActionType.ActionScale);
    }

    private void OnMatchResult(JObject result)
    {
        if (IsClosing)
            return;
        // With 3 seconds drawn, an answer after 1.2 seconds waits 1.8 more, and one after 5
        // seconds still waits 0.1.
        float wait = ExploreMatching.WaitAfterReply(matchSecond, startRequestSecond);
        Explore._exploreMapData = result;
        _closeButton.Interactable = false;
        After(wait, DoDealServerReturnData);
    }

    // A closed dialog travels nowhere, so closing stops the delay as well as the request.
    private void After(float seconds, Action then) => _matchDelay = Tweens.After(seconds, then).WithTarget(Node);

    private void StopMatchDelay()
    {
        _matchDelay?.Kill();
        _matchDelay = null;
    }
}
