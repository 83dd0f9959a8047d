public static partial class Theme
{
    private const float FieldHeight = 52;
    private const float TextMargin = 16;
    private const float PictureInset = 6;
    /// <summary>
    /// The picture starts 6 in and is 52 - 2 * 6 = 40 wide, so it ends at 46; text that starts at
    /// 56 clears it by 10.
    /// </summary>
    private const float PictureRoom = FieldHeight + 4;

    /// <summary>A row of tabs, of which one is on: the first, to begin with.</summary>
    public static RectNode Tabs(string name, params ReadOnlySpan<Node> tabs)
    {
        RectNode row = Ui.Row(name, 8, tabs);
        ToggleGroup group = row.Add<ToggleGroup>();
        // Needs at least one tab, as indexing an empty span throws. The first is switched on
        // before the loop puts the tabs in the group they share.
        tabs[0].Require<Toggle>().SetQuietly(true);
        foreach (Node tab in tabs)
            tab.Require<Toggle>().Group = group;
        return row;
    }

    /// <summary>
    /// The caption is built twice, once under "On" and once under "Off", each in a child named
    /// "Text". Code that changes a tab's words later has to set both, or the old words come back
    /// when the tab flips.
    /// </summary>
    public static RectNode Tab(string name, Words text, Action<bool>? onChanged, float width = 170) => TwoFaced(name, onChanged,
        Ui.Picture("On", "ui/tab-on").Holding(Outlined("Text", text, 22, Tone.Orange.Edge()).Fill(new Insets(10, 2))),
        Ui.Picture("Off", "ui/tab-off").Holding(Heading("Text", text, 22).Tinted(Palette.SoftInk).Fill(new Insets(10, 2))))
        .Sized(width, FieldHeight);

    /// <summary>An on-off switch.</summary>
    public static RectNode Switch(string name, Action<bool>? onChanged) => TwoFaced(name, onChanged,
        Ui.Picture("On", "ui/switch-on").Holding(Knob().CenteredAt(Anchor.Right, -22, -1)),
        Ui.Picture("Off", "ui/switch-off").Holding(Knob().CenteredAt(Anchor.Left, 22, -1))).Sized(84, 44);

    /// <summary>A line with an icon, a caption and, at its right end, the child "Switch".</summary>
    public static RectNode SwitchRow(string name, string icon, Words text, float width, Action<bool>? onChanged) =>
        Ui.Box(name,
            Ui.Icon("Icon", icon, 50).At(Anchor.Left, 8),
            Heading("Text", text, 21).Aligned(Anchor.Left).Fill(new Insets(70, 0, 104, 0)),
            Switch("Switch", onChanged).At(Anchor.Right, -8)).Sized(width, 62);

    public static RectNode CheckBox(string name, Action<bool>? onChanged) => TwoFaced(name, onChanged,
        Ui.Picture("On", "ui/field").Holding(Ui.Icon("Check", "ui/check", 32).Tinted(Palette.Good)),
        Ui.Picture("Off", "ui/field")).Sized(44);

    public static RectNode Slider(string name, float width, Action<float>? onChanged)
    {
        // The track is only 24 high, so its touch area is padded by 14. "Travel" is inset by 12,
        // half the bar's height, at both ends, which leaves the knob a range of width - 24.
        RectNode bar = Bar(name, Tone.Blue, width, 24, out Image fill)
            .Set<Image>(static track => track.HitPadding = 14)
            .Holding(Ui.Box("Travel", Knob().Bind(out RectNode handle)).Fill(new Insets(12, 0)));
        Slider slider = bar.Touchable().Add(new Slider { Fill = fill, Handle = handle });
        if (onChanged != null)
            slider.Changed.Bind(onChanged);
        return bar;
    }

    /// <summary>A field that opens a list of options. With pictures, each row and the caption keep room for one at the left.</summary>
    public static RectNode Dropdown(
        string name, float width, IReadOnlyList<string> options, Action<int>? onChanged, bool withImages = false)
    {
        float textLeft = withImages ? PictureRoom : TextMargin;
        RectNode arrow = Ui.Icon("Arrow", "ui/chevron", 22).Tinted(Palette.SoftInk).CenteredAt(Anchor.Right, -26, 0);
        // A negative angle turns clockwise, here by a quarter.
        arrow.LocalRotation = -90;
        // Rows are patterned on this one, so it stays hidden and its button gets no click handler
        // here.
        RectNode row = Ui.Solid("Row", Color.Clear).Sized(width, FieldHeight).At(Anchor.Top).Pressable(null).Hidden()
            .Holding(FieldText("Text", "", leftMargin: textLeft));
        // Starts with no height. Its top edge is pinned 4 below the field's bottom edge, so any
        // height it is given extends downwards.
        RectNode popup = Ui.Picture("Popup", "ui/field").Sized(width, 0).Pinned(Anchor.Bottom, Anchor.Top, 0, -4).Holding(row);
        // The arrow is 22 wide and centred 26 from the right edge, so it reaches 37 in; the
        // caption's right margin of 44 keeps long options off it.
        RectNode field = Field(name, width).Holding(
            FieldText("Caption", "", rightMargin: 44, leftMargin: textLeft).Bind(out Label caption),
            arrow,
            popup);
        var dropdown = new Dropdown { Caption = caption, Popup = popup, RowTemplate = row, Options = options };
        if (withImages)
        {
            row.Holding(OptionPicture("Icon"));
            field.Holding(OptionPicture("CaptionIcon").Bind(out Image captionPicture));
            dropdown.CaptionImage = captionPicture;
        }

        // Attached only once its caption, popup, row and pictures are in place. The callback is
        // bound afterwards, so it hears only of changes raised from then on.
        field.Add(dropdown);
        if (onChanged != null)
            dropdown.Changed.Bind(onChanged);
        return field;
    }

    /// <summary>A field for one line of typed text.</summary>
    public static RectNode Input(string name, float width, string placeholder = "") => Field(name, width)
        .Holding(
            FieldText("Placeholder", placeholder).Tinted(Palette.Rule).Bind(out Label hint),
            FieldText("Text", "").Set<Label>(static label => label.BestFit = false).Bind(out Label typed))
        .With(new TextInput { Label = typed, Placeholder = hint });

    private static RectNode Knob() => Ui.Picture("Knob", "ui/knob");

    private static RectNode Field(string name, float width) => Ui.Picture(name, "ui/field").Sized(width, FieldHeight).Touchable();

    /// <summary>
    /// The right margin comes first among the parameters but the left one first in the insets, so
    /// callers name them.
    /// </summary>
    private static RectNode FieldText(string name, Words text, float rightMargin = TextMargin, float leftMargin = TextMargin) =>
        Text(name, text, 22).Aligned(Anchor.Left).Fill(new Insets(leftMargin, 4, rightMargin, 4));

    private static RectNode OptionPicture(string name) =>
        Ui.CloseUp(name, null, FieldHeight - 2 * PictureInset).At(Anchor.Left, PictureInset, 0);

    /// <summary>
    /// Builds what tabs, switches and check boxes share: a clear, touchable node with a toggle that
    /// is given both faces. The faces fill the node, so the size the caller sets on it afterwards
    /// sizes them too. "On" is held last and so lies over "Off".
    /// </summary>
    private static RectNode TwoFaced(string name, Action<bool>? onChanged, RectNode on, RectNode off)
    {
        RectNode node = Ui.Solid(name, Color.Clear).Touchable().Holding(off.Fill(), on.Fill());
        Toggle toggle = node.Add(new Toggle { OnView = on, OffView = off });
        if (onChanged != null)
            toggle.Changed.Bind(onChanged);
        return node;
    }
}
