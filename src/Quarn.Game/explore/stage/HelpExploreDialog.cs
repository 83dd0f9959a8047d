/*
 * Runs the paged help through the dialog's life cycle: InitData loads the pictures, InitView fills
 * the labels that Layout bound, and InitControl removes pages that do not fit the level content
 * and starts the arrows. Proc then shows or hides the arrows by the current page, and the click
 * handlers move the page view by one. OnDestroyed gives the pictures back. The page view holds the
 * current page and the page positions, and the rest reads them from there.
 */
using static Defs;

/// <summary>Pages that explain stages. The page of a limit that the level content lacks is taken out.</summary>
public sealed partial class HelpExploreDialog : Dialog
{
    /// <summary>
    /// Loading and unloading both walk this list, so each picture loaded is also released.
    /// </summary>
    public static readonly string[] Pictures = ["Textures/Pics/BZ1", "Textures/Pics/BZ2", "Textures/Pics/BZ3"];
    private const float ArrowReach = 20;
    private const float ArrowSeconds = 0.3f;

    /// <summary>
    /// Read from the page view and not held as a constant, because InitControl takes pages out.
    /// </summary>
    public int PageCount => _pageView.posList.Count;

    public int CurrentPage => _pageView.currentPageIndex;

    public override void InitData()
    {
        base.InitData();
        foreach (string picture in Pictures)
            ResManager.Instance.LoadResToScene(picture);
    }

    public override void InitView()
    {
        base.InitView();
        _title.Say("LANG_EXPLORE_HELP");
        (Label, string)[] texts =
        [
            (_page1Words1, "LANG_EXPLORE_HELP_WORDS3"), (_page1Words2, "LANG_EXPLORE_HELP_WORDS4"),
            (_page2Words1, "LANG_EXPLORE_HELP_WORDS5"), (_page2Words2, "LANG_EXPLORE_HELP_WORDS6"),
            (_page3Words1, "LANG_EXPLORE_HELP_1"), (_page4Words1, "LANG_EXPLORE_HELP_2"), (_page5Words1, "LANG_EXPLORE_HELP_3"),
            (_page6Words1, "LANG_EXPLORE_HELP_WORDS9"), (_page6Words2, "LANG_EXPLORE_HELP_WORDS10"),
            (_page6SmallWords1, "LANG_EXPLORE_HELP_WORDS11"), (_page6SmallWords2, "LANG_EXPLORE_HELP_WORDS12"),
        ];
        foreach ((Label label, string key) in texts)
            label.Say(key);
    }

    public override void InitControl()
    {
        base.InitControl();
        // With no level content the value is -1, while an empty ResultCondition gives 0.
        switch ((ExploreResultCondition)(ExplorePlayingHelper._contentData?.ResultCondition.ElementAtOrDefault(0) ?? -1))
        {
            case ExploreResultCondition.TimeLimit:
                // A time limit keeps the time page at 0 and drops the step page at 1.
                _pageView.DeletePage(1);
                break;
            case ExploreResultCondition.MergeStepLimit:
                _pageView.DeletePage(0);
                break;
            case ExploreResultCondition.NoLimit:
                // Index 0 twice is intended: once the time page is gone, the step page has moved
                // to 0.
                _pageView.DeletePage(0);
                _pageView.DeletePage(0);
                break;
        }

        // Comes after the deletions, so that it lands on the first page that remains.
        _pageView.PageTo(0);
        Bob(_preButton, -ArrowReach);
        Bob(_nextButton, ArrowReach);
    }

    public override void Proc()
    {
        base.Proc();
        int current = _pageView.currentPageIndex;
        // Hiding the arrows at both ends is what keeps the click handlers in range, as they do not
        // check the index themselves. With five pages the next arrow goes at index 4.
        _preButton.Active = current > 0;
        _nextButton.Active = PageCount != current + 1;
    }

    public void OnPreButtonClicked() => _pageView.PageTo(_pageView.currentPageIndex - 1);

    public void OnNextButtonClicked() => _pageView.PageTo(_pageView.currentPageIndex + 1);

    protected override void OnDestroyed()
    {
        // Existing can be null, and then there is nothing to unload from.
        if (ResManager.Existing is { } resources)
        {
            foreach (string picture in Pictures)
                resources.UnLoadAssetTempleteFromScene(picture);
        }

        base.OnDestroyed();
    }

    /// <summary>
    /// Swings the arrow out and back in 0.6 seconds without end. Each round returns to the x read
    /// at the start, so the arrow does not drift.
    /// </summary>
    private void Bob(RectNode arrow, float reach)
    {
        float x = arrow.LocalPosition.X;
        Tweens.Sequence()
            .Append(arrow.TweenLocalPositionX(x + reach, ArrowSeconds))
            .Append(arrow.TweenLocalPositionX(x, ArrowSeconds))
            .WithLoops(Tween.Forever).WithTarget(Node);
    }
}
