public sealed partial class LaunchScene
{
    /// <summary>
    /// Stands in when the configuration names no latest version.
    /// </summary>
    private const string DefaultLatestVersion = "1.0.0";

    // A version that cannot be read must not lock everyone out.
    private static bool IsOutdated()
    {
        string latestText = SysConfig.TryGet("LATEST_VERSION", out JToken value) ? $"{value}" : DefaultLatestVersion;
        // Compared number by number, not as text: 1.9.0 is older than 1.10.0. A part left out
        // ranks below 0, so 1.0 is older than 1.0.0.
        if (Version.TryParse(GDefs._appVersion, out Version? own) && Version.TryParse(latestText, out Version? latest))
            return own < latest;
        Log.Warning($"Cannot compare the version \"{GDefs._appVersion}\" with the latest, \"{latestText}\".");
        return false;
    }

    /// <summary>
    /// Proc calls this every frame once the start-up steps and the closing fade are done. The open
    /// alert is what stops a second one, and if it goes away while the game is still outdated, the
    /// next frame asks again.
    /// </summary>
    private static void RunVersionGate()
    {
        ViewManager views = ViewManager.Instance;
        if (views.GetDialogByType<AlertDialog>() != null)
            return;
        if (IsOutdated())
            AskToUpdate(views);
        else
            views.ToScene(GDefs.SceneType.HomeScene);
    }

    private static void AskToUpdate(ViewManager views)
    {
        // The scene-change effect is switched off because no scene follows while the alert is up.
        views._sceneChangingEffect.Node.Active = false;
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF | GDefs.TrackType.TGA, "Quarn_Version_Diff_Show_Send",
            new() { ["device_id"] = DeviceDigest.Current });
        AlertDialog alert = views.ShowDialog<AlertDialog>(JsonArgs.Of(
            ("contentText", Funcs.GetLang("LANG_GO_TO_UPDATE_NEW_VERSION")),
            ("isSingleButton", true),
            ("yesButtonText", Funcs.GetLang("LANG_GO")),
            ("ButtonStyle", Defs.AlertDialogButtonLayout.LeftRight),
            ("needCloseAni", true),
            ("showCloseButton", true)));
        // Neither answer leads to the home scene: one opens the product page, the other quits the
        // game.
        alert._yesButtonCallback = static _ => Funcs.OpenLink(GameSettings.Current.Net.ProductLink);
        alert._closeButtonCallback = static _ => RootManager.Instance.Quit();
    }
}
