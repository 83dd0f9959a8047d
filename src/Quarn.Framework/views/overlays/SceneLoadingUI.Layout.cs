/*
 * Builds the loading screen's nodes, binds the parts that the rest of the class drives, and moves
 * the logo and the walker by hand each frame. The walker reads its place from the bar's fill, so
 * it follows the progress glide without being told.
 */
namespace QuarnFramework;

public sealed partial class SceneLoadingUI
{
    private const float BarWidth = 600;
    private const float BobHeight = 7;
    private const float BobRadiansPerSecond = 1.8f;
    private const float TextMargin = 40;

    private RectNode _logo = null!;
    private RectNode _walker = null!;

    // By hand rather than by tweens, which every change of scene kills.
    protected override void OnLateFrame()
    {
        // The sine swings the logo 7 either side of its place, one full swing in 2π / 1.8, about
        // 3.5 seconds.
        _logo.AnchoredPosition = new Vector2(0, BobHeight * (float)Math.Sin(Time.Elapsed * BobRadiansPerSecond));
        // Only X changes: a fill of 0.5 puts the walker at 300 of the bar's 600.
        _walker.AnchoredPosition = _walker.AnchoredPosition with { X = BarWidth * _progressBarImage.Fill };
    }

    [Template(Path)]
    private static Node Create() => new SceneLoadingUI().Layout();

    private RectNode Layout() => Ui.Blocker(nameof(SceneLoadingUI)).With(this).Holding(
        Theme.Sky(),
        Ui.Box("Island",
            Ui.Picture("Glow", "effects/glow").Sized(900, 640).Tinted(Color.White.WithAlpha(0.55f)),
            Ui.Picture("Logo", "brand/logo").Bind(out _logo)).At(0, 110),
        Theme.Bar("ProgressBar", Tone.Green, BarWidth, 36, out _progressBarImage).At(Anchor.Bottom, 0, 110).Holding(
            Ui.Box("Walker").CenteredAt(Anchor.TopLeft, 0, -2).Bind(out _walker)
                .With(new Puppet().Show("roles/gardener", "roles/figure").Play("walk", loop: true))),
        Theme.Outlined("VersionText", "", 18, Tone.Blue.Edge()).Sized(600, 56).At(Anchor.TopLeft, TextMargin, -TextMargin)
            .Aligned(Anchor.TopLeft).Plain().Bind(out _text),
        Ui.Solid("MaskImage", Color.Black).Fill().Bind(out _maskImage));
}
