namespace Quarn.Harness;

// A newcomer, who knows nothing of the steps and goes by the hand and the hole in the mask.
public sealed partial class Player
{
    private const float ProbeSpacing = 12;
    private const double HandWatchSeconds = 1.2;
    private const float LeastHandDrag = 60;
    private const int MostGuidedMoves = 60;

    /// <summary>Longer than any long press that a step asks for, ring and all.</summary>
    private const double MostHoldSeconds = 2;

    /// <summary>Steps that only a long press ends: a tap there does nothing, and the hand looks the same.</summary>
    private static readonly Defs.TutorialType[] HeldSteps = [Defs.TutorialType.TutorialElvesHousePressBuilding];

    /// <summary>The step that leads now. The event map's steps are kept in the event's save, beside the main one.</summary>
    public Defs.TutorialType GuidedStep => MapHelper.Existing?.IsEventMap == true
        ? (Defs.TutorialType)SaveManager.Instance._timeActivityData.tutorialData._curTutorialID
        : TutorialHelper.Current;

    /// <summary>Whether the tutorial has taken over the screen.</summary>
    public bool IsGuided => GuideRoot.Active;

    private static RectNode GuideRoot => TutorialHelper.Instance._tutorialPanel;

    private static Node? Hand => GuideRoot.Subtree(includeInactive: false)
        .FirstOrDefault(static node => node.Get<Image>()?.Sprite?.Name.Contains("hand") == true);

    /// <summary>Follows the tutorial until it lets go of the screen, or until something holds.</summary>
    public void FollowGuide(Func<bool>? until = null)
    {
        for (int moves = 0; IsGuided && until?.Invoke() != true; moves++)
        {
            if (moves == MostGuidedMoves)
                throw new HarnessException($"The tutorial does not get past {GuidedStep}. {DescribeTexts()}");
            WaitForGuide();
            if (until?.Invoke() != true)
                MakeShownMove();
        }
    }

    /// <summary>Whether the tutorial shows something to do now: a button, or the hand.</summary>
    public bool ShowsMove => IsGuided && (GuideButton() != null || Hand != null);

    /// <summary>Waits until the tutorial shows something to do, or lets go.</summary>
    public void WaitForGuide() => WaitUntil(() => !IsGuided || GuideButton() != null || Hand != null);

    /// <summary>Does the one thing that the tutorial shows.</summary>
    public void MakeShownMove()
    {
        WaitForGuide();
        if (GuideButton() is { } button)
        {
            // A panel may put another part over the button while it settles, as the house's lessons do once their text is
            // out: the next move then follows what is shown instead.
            Wait(SettleSeconds);
            if (CanReach(button))
                Click(button);
        }
        else if (Hand is { } hand)
        {
            FollowHand(hand);
        }

        WaitFrames(2);
    }

    /// <summary>The middle of the part of the screen where the tutorial lets a press through.</summary>
    public Vector2 HoleInMask()
    {
        (Vector2 sum, int count) = (Vector2.Zero, 0);
        for (float x = ProbeSpacing / 2; x < Screen.Size.X; x += ProbeSpacing)
        {
            for (float y = ProbeSpacing / 2; y < Screen.Size.Y; y += ProbeSpacing)
            {
                if (UiHitTest.At(new Vector2(x, y))?.Node.IsWithin(GuideRoot) != true)
                    (sum, count) = (sum + new Vector2(x, y), count + 1);
            }
        }

        return count > 0 ? sum / count : throw new HarnessException($"The mask of {GuidedStep} has no hole.");
    }

    private Button? GuideButton() => GuideRoot.Subtree(includeInactive: false).Select(static node => node.Get<Button>())
        .FirstOrDefault(button => button is { Interactable: true } && CanReach(button));

    private void FollowHand(Node hand)
    {
        Vector2 hole = HoleInMask();
        Vector2 furthest = hole;
        for (int frame = 0; frame < HandWatchSeconds * Time.DefaultFrameRate; frame++)
        {
            if (!hand.IsAlive())
                return;
            Vector2 fingertip = hand.ViewingCamera().WorldToScreen(hand.Position);
            if (Vector2.Distance(fingertip, hole) > Vector2.Distance(furthest, hole))
                furthest = fingertip;
            WaitFrames();
        }

        if (HeldSteps.Contains(TutorialHelper.Current))
            HoldUntilStepEnds(hole);
        else if (Vector2.Distance(furthest, hole) < LeastHandDrag)
            Click(hole);
        else
            Drag(hole, furthest);
    }

    private void HoldUntilStepEnds(Vector2 point)
    {
        Defs.TutorialType step = TutorialHelper.Current;
        Press(point);
        for (int frame = 0; frame < MostHoldSeconds * Time.DefaultFrameRate && TutorialHelper.Current == step; frame++)
            WaitFrames();
        Release();
    }
}
