/*
 * Presents the outcome of a stage in the dialog that Layout built. ShowWin plays the box clip and
 * waits for its end before it reveals the buttons and lists the rewards, or shows the empty art at
 * once when there are none. ShowLoss grows its parts in one sequence and reveals its buttons last.
 * Both read the chosen stage, the saved progress and the play model, and their tweens are tied to
 * the dialog's node. ShowRewardGoodsCollectingAnis runs on the way out, from the button handlers.
 */
using static Defs;

// The win view opens its boxes and then lists the rewards; the loss view grows in piece by piece.
public sealed partial class ResultExploreDialog
{
    private const float EntryGrowSeconds = 0.25f;
    private const float LosePartSeconds = 0.5f;
    /// <summary>
    /// One round of the hand takes 0.7 out, 0.7 back and 0.1 of rest, 1.5 seconds in all.
    /// </summary>
    private const float HandSeconds = 0.7f;
    private const float HandRest = 0.1f;
    public const string WinArt = "explore/stage/boxes";
    public const string EmptyArt = "explore/stage/empty";
    public const string LoseArt = "explore/stage/lose";
    public const string EmptyClip = "animation";
    public const string LoseClip = "lose";
    private static readonly Vector2 HandFrom = new(53, -38);
    private static readonly Vector2 HandTo = new(82, -70);

    /// <summary>
    /// The clip name carries the number of boxes, so 2 gives Open2Boxes.
    /// </summary>
    public static string OpenClip(int boxes) => $"Open{boxes.ToText()}Boxes";

    private void ShowWin()
    {
        Sfx.ExploreWin.Play();
        _winGO.Active = _emptyGO.Active = true;
        _emptyGoodsListText.Say("LANG_EXPLORE_NO_REWARD");
        // The go-on button enters the saved current stage, so its price comes from there, while
        // retry shows the price of the stage just played, or 0 for a free entry.
        _explorePowerCostNumOnGoOnButtonText.Text = "X" + CostOf(Saved.curStageID).ToText();
        _nextStageOnGoOnButtonText.Say("LANG_EXPLORE_GO_ON");
        _explorePowerCostNumOnRetryButtonText.Text = "X" + (ExplorePlayingHelper._stageData?.ExplorePowerCost ?? 0).ToText();
        _nextStageOnRetryButtonText.Say("LANG_EXPLORE_RETRY");
        bool hasRewards = Play.ComputeActualRewardsResultsNum() > 0;
        // The empty state's words are for a win that lists nothing.
        _emptyGoodsListText.Node.Active = !hasRewards;
        if (hasRewards)
        {
            _winSkeleton.Node.Active = true;
            _emptySkeleton.Node.Active = false;
            // The clip follows the number of lit reward slots, not the number of rewards that came
            // out of them.
            string clip = OpenClip(Play.GetRewardItemActivedNum());
            if (!_winSkeleton.HasClip(clip))
                return;
            // The handler is added before Play so that the end of the clip cannot be missed. It
            // compares names because it should react to the opening clip alone.
            _winSkeleton.Completed.Add(done =>
            {
                if (done != clip)
                    return;
                _winSkeleton.Node.Active = false;
                RevealButtons();
                ShowRewardGoodsList();
                // Only stage 0 starts this tutorial, and OnNextButtonClicked finishes it.
                if (ExplorePlayingHelper._stageData?.ID == 0 && !IsFreeEntry)
                    TutorialHelper.Instance.ActivateTutorialByType(TutorialType.TutorialExploreNextLevel);
            });
            _winSkeleton.Play(clip);
        }
        else
        {
            _winSkeleton.Node.Active = false;
            if (!_emptySkeleton.HasClip(EmptyClip))
                return;
            // A looping clip has no end to wait for, so the buttons and the list follow at once.
            _emptySkeleton.Play(EmptyClip, loop: true);
            RevealButtons();
            ShowRewardGoodsList();
        }
    }

    /// <summary>A level content played without a stage: there is nothing to retry and no stage step.</summary>
    private static bool IsFreeEntry => ExplorePlayingHelper._stageData == null;

    /// <summary>
    /// The go-on button doubles as the retry here: it gets the retry words, and its handler enters
    /// the saved stage again with the failed task and content. The real retry button is not
    /// revealed.
    /// </summary>
    private void ShowLoss()
    {
        Sfx.ExploreLose.Play();
        _loseGO.Active = true;
        _loseSkeleton.Node.Active = true;
        _loseSkeleton.Node.LocalScale = Vector2.Zero;
        _loseSkeleton.Play(LoseClip, loop: true);
        _explorePowerCostNumOnGoOnButtonText.Text = "X" + CostOf(Saved.curStageID).ToText();
        _nextStageOnGoOnButtonText.Say("LANG_EXPLORE_RETRY");
        _wordsOnLose.Say("LANG_EXPLORE_FAILED_TIP");
        _loseWords.Active = _loseTitle.Active = false;
        // The three parts grow one after another for 0.5 seconds each, so the buttons begin to
        // fade in after 1.5 seconds.
        Tweens.Sequence()
            .Append(_loseSkeleton.Node.TweenScale(1, LosePartSeconds).WithEase(Ease.OutBack))
            .Append(Grow(_loseWords))
            .Append(Grow(_loseTitle))
            .Call(() =>
            {
                FadeInBack();
                _goOnButton.RectNode.LocalPosition = _goOnButton.RectNode.LocalPosition with { X = 0 };
                FadeIn(_goOnButton);
            })
            .WithTarget(Node);
    }

    /// <summary>
    /// Runs while the sequence is being put together, not when the part's turn comes. The part is
    /// therefore active at once, and its zero scale is what keeps it out of sight until then.
    /// </summary>
    private ValueTween<Vector2> Grow(Node part)
    {
        part.Active = true;
        part.LocalScale = Vector2.Zero;
        return part.TweenScale(Vector2.One, LosePartSeconds).WithEase(Ease.OutBack);
    }

    /// <summary>
    /// A free entry has no stage to play again, so its retry button stays hidden.
    /// </summary>
    private void RevealButtons()
    {
        FadeInBack();
        FadeIn(_goOnButton);
        if (!IsFreeEntry)
            FadeIn(_retryButton);
    }

    /// <summary>
    /// The back button has no canvas group from Layout, so the colour of its image is faded
    /// instead.
    /// </summary>
    private void FadeInBack()
    {
        _backButton.Active = true;
        Image image = _backButton.Require<Image>();
        image.Color = Color.White.WithAlpha(0);
        image.TweenColor(Color.White, RevealSeconds).WithTarget(Node);
    }

    private void FadeIn(CanvasGroup button)
    {
        button.Node.Active = true;
        button.Alpha = 0;
        button.TweenAlpha(1, RevealSeconds).WithTarget(Node);
    }

    /// <summary>
    /// Sets the loop going and then hides the hand, so the hand is seen only once other code
    /// activates it. The tween hangs on the dialog's node, not on the hand.
    /// </summary>
    private void StartHand()
    {
        RectNode hand = _handImage.RectNode;
        hand.LocalPosition = HandFrom;
        Tweens.Sequence()
            .Append(hand.TweenLocalPosition(HandTo, HandSeconds).WithEase(Ease.Linear))
            .Append(hand.TweenLocalPosition(HandFrom, HandSeconds).WithEase(Ease.Linear))
            .Wait(HandRest)
            .WithLoops(Tween.Forever).WithTarget(Node);
        hand.Active = false;
    }

    /// <summary>The got rewards fly into the back button while the clouds close.</summary>
    public void ShowRewardGoodsCollectingAnis()
    {
        // A loss lists no rewards, so nothing has to fly.
        if (Play._playStatus != ExplorePlayStatus.Win)
            return;
        // Picks the visible cards that carry the mark, as a list of its own, before any card
        // changes its parent.
        List<RectNode> got = [.. _rewardGoodsGOs.Where((entry, k) => entry.ActiveInTree && _rewardGoodsMarks[k].Active)];
        // With the fitter and the row layout still on, the cards left behind would be laid out
        // anew as the others leave.
        _rewardGoodsListcontentSizeFitter.Enabled = false;
        _rewardGoodsList.Require<RowLayout>().Enabled = false;
        foreach (RectNode entry in got)
        {
            // Keeping the world position lets the card start from where it was seen. Under its new
            // parent, an anchored position of zero is the spot on the back button that it flies
            // to, shrinking on the way.
            entry.SetParent(_backButton, keepWorld: true);
            Tweens.Sequence().Append(entry.TweenAnchoredPosition(Vector2.Zero, LosePartSeconds))
                .Join(entry.TweenScale(0, LosePartSeconds)).WithTarget(Node);
        }
    }
}
