public sealed partial class LaunchScene
{
    [SceneTemplate(nameof(GDefs.SceneType.LaunchScene))]
    private static void Build() => new Node(NodeName).Add(new LaunchScene().Layout());

    /// <summary>
    /// Each Bind fills a field that InitControl and the start-up steps use, so the layout must be
    /// built before them.
    /// </summary>
    private LaunchScene Layout()
    {
        // The mask comes after the logos but before the bar, so it fades them while the bar stays
        // visible; CloseOverAll later moves it in front.
        SceneBasics.Build().Canvas.Holding(
            Theme.Sky(),
            Ui.Icon("Logo1", "brand/emblem", 320).At(0, 70).Bind(out _logo1),
            Ui.Picture("Logo2", "brand/logo").At(0, 90).Hidden().Bind(out _logo2),
            Ui.Solid("MaskLayer", Palette.Haze).Fill().Bind(out _maskLayer),
            Theme.Bar("ProgressBar", Tone.Green, 560, 36, out _progressBar).At(Anchor.Bottom, 0, 120));
        return this;
    }
}
