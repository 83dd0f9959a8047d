using static Defs;

/// <summary>The pause of a stage: go on resumes it, back home abandons it.</summary>
public sealed partial class StopExploreDialog : Dialog
{
    public override void InitView()
    {
        base.InitView();
        _title.Say("LANG_EXPLORE_EXIT_TITLE");
        _descText.Say("LANG_EXPLORE_EXIT_CONFIRM");
        _helpText.Say("LANG_README");
        _backText.Say("LANG_EXPLORE_BACK_HOME");
        _goOnText.Say("LANG_EXPLORE_GO_ON");
    }

    public override void InitControl()
    {
        base.InitControl();
        ExplorePlayingHelper.Instance._playStatus = ExplorePlayStatus.Pausing;
    }

    public void OnHelpButtonClicked() => StageExit.OpenHelp();

    /// <summary>Abandons the stage: nothing is paid back and the save keeps it to be played again.</summary>
    public void OnBackHomeButtonClicked()
    {
        Sfx.ClickButton.Play();
        _backHomeButton.Require<Button>().Interactable = false;
        StageExit.GoHome();
    }

    public void OnGoOnButtonClicked()
    {
        Sfx.ClickButton.Play();
        _goOnButton.Require<Button>().Interactable = false;
        ExplorePlayingHelper.Instance._playStatus = ExplorePlayStatus.Playing;
        OnCloseButtonClicked();
    }
}
