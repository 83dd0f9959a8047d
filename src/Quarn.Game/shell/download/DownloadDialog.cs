/*
 * Shows an offer to update, with a rough size and an empty progress bar. Yes locks the dialog into
 * its downloading mode and hands ResManager two callbacks: one moves the bar, the other closes the
 * dialog and opens the home scene. The corner button quits the game, and works only until the
 * download starts.
 */
using System.Globalization;

/// <summary>Offers the download of new bundles, shows its progress and then enters the home scene. Refusing quits.</summary>
public sealed class DownloadDialog : Dialog
{
    /// <summary>The true size is unknown until the manifest is in, so the dialog names a little more than this.</summary>
    private const int RoughMegabytes = 20;

    private Label _contentText = null!;
    private ButtonEx _yesButton = null!;
    private Label _yesText = null!;
    private ButtonEx _closeButton = null!;
    private Image _progressBar = null!;
    private Label _progressText = null!;

    public override void InitView()
    {
        base.InitView();
        Node.Require<Canvas>().SortingLayer = SortingLayer.UI;
        RefreshProgress(0);
    }

    /// <summary>
    /// With both buttons off, a running download can be neither started again nor quit from here.
    /// There is no way back to the offer in this class.
    /// </summary>
    public void ToDownloadingMode()
    {
        _yesButton.Interactable = _closeButton.Interactable = false;
        _yesButton.SetGrey(true);
        Funcs.SetBlueButtonTextGreyColor(_yesText, true);
        _contentText.Say("LANG_DOWNLOADING_TIP_DESC");
        RefreshProgress(0);
    }

    /// <summary>
    /// Takes a fraction, not a percentage: 0.4567 fills just under half of the bar and reads
    /// "45.67%".
    /// </summary>
    public void RefreshProgress(float progress)
    {
        _progressBar.Fill = progress;
        _progressText.Text = Short((decimal)progress * 100) + "%";
    }

    /// <summary>
    /// At most two decimals and no trailing zeros, so 20.50 becomes "20.5". The invariant culture
    /// keeps the point a point in every language.
    /// </summary>
    private static string Short(decimal number) => Math.Round(number, 2).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// A draw of 37 gives "20.37M". The decimal divisor matters, since a whole-number division
    /// would drop the fraction.
    /// </summary>
    private static string RoughSize() => Short(RoughMegabytes + GFuncs.GetRandomNumBetween(1, 100) / 100m) + "M";

    private static void OnNoButtonClicked() => RootManager.Instance.Quit();

    [Template("Prefabs/Dialogs/DownloadDialog")]
    private static Node Create() => new DownloadDialog().Layout();

    /// <summary>
    /// The size is drawn once, while the layout is built, so it does not change as the progress is
    /// refreshed.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 640, 420,
        Theme.Title(Words.Of("LANG_DOWNLOAD_TITLE_DESC")),
        Theme.CloseButton(OnNoButtonClicked).Bind(out _closeButton),
        Theme.Text("ContentText", Words.Of("LANG_DOWNLOAD_TIP_DESC"), 26).AlongTop(70, 110, sides: 56)
            .Bind(out _contentText),
        Theme.Note("SizeText", Words.Of("LANG_DOWNLOAD_SIZE_CONTENT_DESC", RoughSize()), 20).AlongTop(186, 30),
        Theme.Bar("Progress", Tone.Green, 500, 36, out _progressBar).At(Anchor.Bottom, 0, 150).Bind(out _progressText),
        Theme.Button("YesButton", Tone.Blue, Words.Of("LANG_DOWNLOAD_UPDATE"), OnYesButtonClicked)
            .At(Anchor.Bottom, 0, 56).Bind(out _yesButton).Bind(out _yesText))
        .OnOwnCanvas((int)Defs.UISortOrder.AlertDialogOrder);

    private void OnYesButtonClicked()
    {
        // Comes before the start, so the reset to zero cannot overwrite progress that the download
        // has already reported.
        ToDownloadingMode();
        ResManager.Instance.StartDownload(RefreshProgress, OnDownloaded);
    }

    private void OnDownloaded()
    {
        // Closes without the animation, so the dialog is told to go before the change of scene
        // begins.
        DisappearImmediately();
        ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene);
    }
}
