/// <summary>Asks for a rating: five stars lead to the store's page, fewer to a feedback mail. Nothing is saved.</summary>
public sealed partial class RateUsDialog : Dialog
{
    private const int StarCount = 5;
    private const int TopStar = StarCount - 1;

    /// <summary>
    /// Filled by Star while the layout is built, in the order of the star's index.
    /// </summary>
    private readonly Node[] _litStars = new Node[StarCount];
    private Label _descText = null!;
    private Node _sureButton = null!;
    private Node _feedbackButtons = null!;
    /// <summary>
    /// Counts from 0. It starts at the top star, so confirming without touching a star counts as
    /// five.
    /// </summary>
    private int _curStartNumber = TopStar;
    /// <summary>
    /// Set once a lower rating is confirmed. The stars then ignore presses, so the mail names the
    /// same rating that analytics got.
    /// </summary>
    private bool _hasCommitStarNumber;

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    private void StarSpriteButtonClicked(int index)
    {
        if (_hasCommitStarNumber)
            return;
        Sfx.ClickButton.Play();
        _curStartNumber = index;
        // Pressing index 2 lights stars 0, 1 and 2 and darkens 3 and 4.
        for (int i = 0; i < StarCount; i++)
            _litStars[i].Active = i <= index;
    }

    private void OnSaveButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Sent before the branch, so both outcomes are counted. The value is the index, so five
        // stars send 4.
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Star", new() { ["Star_Rating"] = _curStartNumber });
        if (_curStartNumber == TopStar)
        {
            NetManager.Instance.GoToAppEvaluation();
            ShowDisappearAni();
            return;
        }

        _hasCommitStarNumber = true;
        _sureButton.Active = false;
        _feedbackButtons.Active = true;
        _descText.Say("LANG_SETTING_RATE_US_TIP2");
    }

    private void OnContactUsButtonClicked()
    {
        // The index becomes a count for the reader: index 2 is written as 3.
        FeedbackMail.Open("Rate us", $"Rate：{_curStartNumber + 1} Star");
        OnCloseButtonClicked();
    }
}
