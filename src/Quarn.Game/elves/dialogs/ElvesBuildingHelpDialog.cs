/// <summary>Three pages on how the house works, turned by dragging or by the two bobbing arrows.</summary>
public sealed partial class ElvesBuildingHelpDialog : Dialog
{
    /// <summary>
    /// The sign given to Bob sets the direction, so each arrow swings towards its own edge of the
    /// dialog.
    /// </summary>
    private const float BobDistance = 20;
    private const float BobSeconds = 0.3f;

    /// <summary>
    /// Two keys a page, upper text then lower, in page order. A new page needs both its keys here
    /// and its own Page call in Layout.
    /// </summary>
    private static readonly string[] PageKeys =
    [
        "LANG_ELVESHELP_PAGE_1_1", "LANG_ELVESHELP_PAGE_1_2", "LANG_ELVESHELP_PAGE_2_1", "LANG_ELVESHELP_PAGE_2_2",
        "LANG_ELVESHELP_PAGE_3_1", "LANG_ELVESHELP_PAGE_3_2",
    ];

    /// <summary>
    /// One mock signpost is made for each entry, and the entry is appended to the translated level
    /// words as it stands, colon included.
    /// </summary>
    private static readonly string[] SignpostLevels = [" : 0", " : 1", " : 1"];

    public PageView _pageView = null!;

    private RectNode _preButton = null!;
    private RectNode _nextButton = null!;

    public override void InitData() => base.InitData();

    public override void InitControl()
    {
        base.InitControl();
        _pageView.PageTo(0);
        Bob(_preButton, -BobDistance);
        Bob(_nextButton, BobDistance);
    }

    public override void InitOver()
    {
        base.InitOver();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "View_Help");
    }

    public override void Proc()
    {
        base.Proc();
        // The page is read here and not at the arrows' taps, so the arrows also follow a page
        // turned by dragging. With three positions, page 0 hides the left arrow and page 2 hides
        // the right one, as 2 + 1 equals 3.
        int page = _pageView.currentPageIndex;
        _preButton.Active = page != 0;
        _nextButton.Active = page + 1 != _pageView.posList.Count;
    }

    public override void FixedProc() => base.FixedProc();

    public override void LateProc() => base.LateProc();

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    public void OnPreButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Proc hides this arrow on page 0, which is what keeps the index from falling below 0.
        _pageView.PageTo(_pageView.currentPageIndex - 1);
    }

    public void OnNextButtonClicked()
    {
        Sfx.ClickButton.Play();
        _pageView.PageTo(_pageView.currentPageIndex + 1);
    }

    private static void Bob(RectNode button, float distance)
    {
        // The swing is measured from where Layout placed the button: the left arrow goes from 20
        // to 0 and back, the right one from -20 to 0. The tween has no end of its own, so it is
        // tied to the button.
        float start = button.AnchoredPosition.X;
        button.TweenAnchoredX(start + distance, BobSeconds).WithLoops(Tween.Forever, LoopMode.BackAndForth).WithTarget(button);
    }
}
