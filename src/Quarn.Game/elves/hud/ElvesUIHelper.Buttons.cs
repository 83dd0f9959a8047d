// The return, ranking and help buttons.
public sealed partial class ElvesUIHelper
{
    private const float OfflineWordsDelay = 0.5f;

    /// <summary>
    /// The scene changes only in the clouds' callback, so the house is covered before it goes. The
    /// tutorial is skipped first, while the house is still up.
    /// </summary>
    public void OnReturnButtonClicked()
    {
        Sfx.ClickButton.Play();
        TutorialHelper.Instance.SkipTutorialReturnFromRolescene();
        ShowUICloudsLayer(CloudsIn, static () => ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene));
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Black_Home");
    }

    public void OnRankButtonClicked()
    {
        Sfx.ClickButton.Play();
        GFuncs.SLog("排行版按钮");
        // The ranking is opened only with a connection; offline, the tap is answered with floating
        // words.
        if (NetManager.Instance._isConnected)
            ElvesHouseRankHelper.Instance.ShowElvesHouseRankDialog();
        else
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_ERROR"), OfflineWordsDelay);
    }

    public void OnHelpButtonClicked()
    {
        Sfx.ClickButton.Play();
        GFuncs.SLog("帮助按钮");
        // ShowDialog takes a name, and nameof keeps it equal to the end of the dialog's template
        // path.
        ViewManager.Instance.ShowDialog(nameof(ElvesBuildingHelpDialog));
    }
}
