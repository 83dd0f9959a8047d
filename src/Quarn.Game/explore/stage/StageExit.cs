/// <summary>The way home from a stage's screens: the clouds close, the music stops, and the own map is entered.</summary>
public static class StageExit
{
    public const string HelpDialog = nameof(HelpExploreDialog);

    public static void GoHome()
    {
        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, static () =>
        {
            MediaManager.Instance.StopMusic();
            ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene);
        });
    }

    public static void OpenHelp()
    {
        Sfx.ClickButton.Play();
        ViewManager.Instance.ShowDialog(HelpDialog, null);
    }

    /// <summary>A limit's line: its words, a colon and the value in the stage's colour.</summary>
    public static string LimitLine(string key, string value) => $"{Funcs.GetLang(key)}:<color=#DC7B46>{value}</color>";
}
