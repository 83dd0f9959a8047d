/*
 * Builds the loading screen's nodes under a blocker that carries the component itself. Layout
 * fills the fields for the bar, version label and mask as it builds, so they are unset before it
 * runs.
 */
namespace QuarnFramework;

public sealed partial class SceneLoadingUI
{
    [Template(Path)]
    private static Node Create() => new SceneLoadingUI().Layout();

    private RectNode Layout() => Ui.Blocker(nameof(SceneLoadingUI), Palette.SkyTop).With(this).Holding(
        Ui.Picture("Logo", "brand/logo").At(0, 90),
        Theme.Bar("ProgressBar", Tone.Green, 560, 36, out _progressBarImage).At(Anchor.Bottom, 0, 120),
        Theme.Outlined("VersionText", "", 18, Tone.Blue.Edge()).Sized(600, 56).At(Anchor.TopLeft, 40, -40)
            .Aligned(Anchor.TopLeft).Plain().Bind(out _text),
        Ui.Solid("MaskImage", Color.Black).Fill().Bind(out _maskImage));
}
