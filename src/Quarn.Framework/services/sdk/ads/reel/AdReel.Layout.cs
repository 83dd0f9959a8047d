/*
 * Builds the reel's picture and places things on its isometric island. Layout makes the whole node
 * tree, and its Bind and out arguments, together with Island, fill the fields that the countdown
 * and the story work on. It must therefore have run before ShowTimeLeft or PlayStory. GridCentre
 * turns island cells into positions, and Standing puts a sprite's foot on such a position; the
 * story uses both for its trees.
 */
namespace QuarnFramework;

public sealed partial class AdReel
{
    private const float IslandScale = 1.5f;

    /// <summary>
    /// Half a tile's width and height: one step along a row or column moves a point by 64 across
    /// and 32 up or down.
    /// </summary>
    private static readonly Vector2 HalfGrid = new(64, 32);

    private Label _countdownText = null!;
    private Image _progressFill = null!;
    private RectNode _clouds = null!;
    private RectNode _island = null!;
    private RectNode _logo = null!;
    private Puppet _gardener = null!;

    /// <summary>
    /// Column minus row goes across and their sum goes up: cell (1, 0) lies at (64, 32), and cell
    /// (1, -1) at (128, 0).
    /// </summary>
    private static Vector2 GridCentre(int column, int row) => new Vector2(column - row, column + row) * HalfGrid;

    /// <summary>A picture with its foot on a point of the island.</summary>
    private static RectNode Standing(string sprite, Vector2 point) =>
        Ui.Picture(Path.GetFileName(sprite), sprite).Pinned(Anchor.Center, Art.Get(sprite).Pivot, point.X, point.Y);

    private RectNode Layout(bool offersReward) => Ui.Blocker("AdReel", Palette.Night).With(this).Holding(
        Theme.Frame("Frame", 940, 650).At(0, -8).Holding(
            Ui.Solid("Sky", Palette.SkyTop).Fill(new Insets(36, 36, 36, 124)).With(new Mask()).Holding(
                Ui.Picture("Sunshine", "effects/glow").Sized(1100, 800).At(0, -40).Tinted(Palette.SkyBottom),
                Ui.Box("Clouds",
                    Ui.Picture("Cloud", "sky/cloud-0").At(-340, 130),
                    Ui.Picture("Cloud", "sky/cloud-1").At(270, 160),
                    Ui.Picture("Cloud", "sky/cloud-2").At(340, -170),
                    Ui.Picture("Cloud", "sky/cloud-1").At(-400, -180)).Bind(out _clouds),
                Island().At(0, -30).Bind(out _island),
                Ui.Icon("Logo", "brand/logo", 220).At(-315, 178).Bind(out _logo)),
            Theme.Heading("CaptionText", Words.Of(offersReward ? "LANG_REEL_REWARD_HINT" : "LANG_REEL_CAPTION"), 24)
                .AlongBottom(80, 36, 60),
            Theme.Bar("Progress", Tone.Green, 720, 24, out _progressFill).At(Anchor.Bottom, 0, 50),
            Ui.Picture("Countdown", Tone.Blue.Sprite("round")).Sized(64, 68).CenteredAt(Anchor.TopLeft, 18, -16).Holding(
                Theme.Outlined("CountdownText", "", 32, Tone.Blue.Edge()).Sized(56, 48).At(0, 3).Bind(out _countdownText)),
            Theme.CloseButton(() => Close(watched: false))));

    private RectNode Island()
    {
        RectNode island = Ui.Box("Island");
        island.LocalScale = new Vector2(IslandScale);
        // Counting down adds the tile at y 64 first and the one at y -64 last, so each tile comes
        // after the neighbours behind it and covers their edges.
        for (int column = 1; column >= -1; column--)
        {
            for (int row = 1; row >= -1; row--)
            {
                // Neighbours differ by one in the sum, which gives a chequered pattern. A sum of
                // -1 leaves the remainder -1, so the test against 0 holds for negative cells too.
                string land = (column + row) % 2 == 0 ? "land/land-grass" : "land/land-grass-light";
                island.Holding(Standing(land, GridCentre(column, row)));
            }
        }

        // The gardener has the left corner and the flowerpot the right one, at x -128 and 128,
        // clear of the cells where trees sprout.
        _gardener = new Node("Gardener", island) { LocalPosition = GridCentre(-1, 1) }
            .Add<Puppet>().Show("roles/gardener", "roles/figure");
        return island.Holding(Standing("items/flowerpot-2", GridCentre(1, -1)));
    }
}
