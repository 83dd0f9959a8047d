/// <summary>One day of the sign-in page: its frame, reward, multiplier badge, signed mark and countdown.</summary>
public sealed class SignInDayCell : Component
{
    /// <summary>
    /// The dialog's grid takes its cell size from this pair, and the glow around today's cell is
    /// sized from them too, so a change here reshapes the whole page.
    /// </summary>
    public const float Width = 100;
    public const float Height = 116;

    private const float IconSide = 58;
    private const float LightScale = 0.85f;

    /// <summary>
    /// The nodes and parts below are null until Build has run. SpecialLight is set on the new cell
    /// directly, the rest in the Set callback once their nodes exist.
    /// </summary>
    public RectNode DefaultFrame { get; private set; } = null!;
    public RectNode SpecialFrame { get; private set; } = null!;
    public Puppet SpecialLight { get; private set; } = null!;
    public Image IconImage { get; private set; } = null!;
    public Label NumText { get; private set; } = null!;
    public Label DayText { get; private set; } = null!;
    public RectNode OverImage { get; private set; } = null!;
    public RectNode FlagImage { get; private set; } = null!;
    public RectNode MaskImage { get; private set; } = null!;
    public Label FlagText { get; private set; } = null!;
    /// <summary>
    /// CDTime and CDTimeText come from one pill: the node is switched on and off to show the
    /// countdown, and the component is given the seconds. It starts hidden.
    /// </summary>
    public RectNode CDTime { get; private set; } = null!;
    public Countdown CDTimeText { get; private set; } = null!;
    public ButtonEx Button { get; private set; } = null!;

    /// <summary>
    /// Builds the node tree and attaches a new cell to its root, so callers get the node and fetch
    /// the cell from it. The index i is the day's place on the page; it names the node and is
    /// captured by the click handler, which passes it to onDetail.
    /// </summary>
    public static RectNode Build(int i, Action<int> onDetail)
    {
        var cell = new SignInDayCell();
        // Built ahead of the tree because its scale and its puppet are set in separate statements;
        // the finished node is then placed right after the frames.
        RectNode light = Ui.Box("SpecialLight").With(new Puppet().Show(ActivityArt.SpecialLight)).Bind(out Puppet puppet);
        light.LocalScale = new Vector2(LightScale);
        cell.SpecialLight = puppet;
        // Child order matters: Frames comes first, and the dialog inserts its highlight at sibling
        // index 1, directly after it. A new child ahead of Frames would shift where the highlight
        // lands.
        return Ui.Box("Day" + i,
                Ui.Box("Frames",
                    Ui.Picture("DefaultFrame", ActivityArt.DayFrame).Fill().Bind(out RectNode plain),
                    Ui.Picture("SpecialFrame", ActivityArt.SpecialDayFrame).Fill().Bind(out RectNode special)).Fill(),
                light,
                Ui.CloseUp("IconImage", null, IconSide).At(0, 16).Bind(out Image icon),
                Theme.Outlined("NumText", "", 19).Sized(Width - 6, 26).At(Anchor.Bottom, 0, 24).Bind(out Label num),
                Theme.Outlined("DayText", "", 16, Tone.Blue.Edge()).Sized(Width - 10, 22).At(Anchor.Bottom, 0, 2)
                    .Bind(out Label day),
                Ui.Picture("OverImage", ActivityArt.Signed).Sized(62).At(0, 10).Bind(out RectNode over),
                Ui.Picture("FlagImage", ActivityArt.Badge).Sized(52, 34).At(Anchor.TopLeft, -4, -4).Bind(out RectNode flag).Holding(
                    Theme.Outlined("Text", "", 17, Tone.Red.Edge()).Fill(new Insets(2, 0, 8, 2)).Bind(out Label flagText),
                    Ui.Picture("MaskImage", ActivityArt.BadgeMask).Fill().Bind(out RectNode mask)),
                Countdown.In(Theme.Pill("CDTimeText", Width - 6, 28).Holding(
                        Theme.Outlined("Text", "", 17, Palette.Night).Fill(new Insets(4, 0))))
                    .At(Anchor.Bottom, 0, 1).Hidden()
                    .Bind(out RectNode cd).Bind(out Countdown countdown),
                Ui.Solid("Button", Color.Clear).Fill().Pressable(() => onDetail(i)).Bind(out ButtonEx button))
            .Sized(Width, Height).With(cell).Set<SignInDayCell>(self =>
            {
                (self.DefaultFrame, self.SpecialFrame, self.IconImage, self.NumText, self.DayText) = (plain, special, icon, num, day);
                (self.OverImage, self.FlagImage, self.MaskImage, self.FlagText) = (over, flag, mask, flagText);
                (self.CDTime, self.CDTimeText, self.Button) = (cd, countdown, button);
            });
    }
}
