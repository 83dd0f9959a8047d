/// <summary>The game's look, as pieces for layouts: a change of look is one edit here.</summary>
public static partial class Theme
{
    public const float SmallestText = 16;

    private const float OutlinePerSize = 0.115f;
    private const float LineHeightPerSize = 1.4f;
    private const float DefaultTextWidth = 300;

    /// <summary>Brown text for paper. It wraps, and shrinks before it would overflow.</summary>
    public static RectNode Text(string name, Words text = default, float size = 24) =>
        Lettering(name, new Label { FontSize = size, Color = Palette.Ink }, text);

    /// <summary>Bold brown text for paper.</summary>
    public static RectNode Heading(string name, Words text = default, float size = 28) =>
        Text(name, text, size).Set<Label>(static label => label.Weight = FontWeight.ExtraBold);

    /// <summary>Small, lighter text for paper.</summary>
    public static RectNode Note(string name, Words text = default, float size = 18) => Text(name, text, size).Tinted(Palette.SoftInk);

    /// <summary>White outlined text for coloured pieces and for the map.</summary>
    public static RectNode Outlined(string name, Words text = default, float size = 24, Color? outline = null) =>
        Lettering(name, new Label
        {
            FontSize = size,
            Weight = FontWeight.ExtraBold,
            OutlineWidth = size * OutlinePerSize,
            OutlineColor = outline ?? Palette.DarkWood,
        }, text);

    public static RectNode Aligned(this RectNode text, Vector2 anchor) => text.Set<Label>(label => label.Alignment = anchor);

    /// <summary>For whatever a player typed: tags are shown, not obeyed.</summary>
    public static RectNode Plain(this RectNode text) => text.Set<Label>(static label => label.Plain = true);

    /// <summary>Makes a text as wide as its words, for use in a row.</summary>
    public static RectNode Hugging(this RectNode text, float maxWidth = float.PositiveInfinity) =>
        text.With(new SizeFitter { FitsWidth = true, MaxWidth = maxWidth });

    /// <summary>An icon with a number beside it, on paper.</summary>
    public static RectNode Amount(string name, string? icon, Words text = default, float size = 26) =>
        Ui.Row(name, 6, Ui.Icon("Icon", icon, size * 1.5f), Heading("Text", text, size).Hugging());

    private static RectNode Lettering(string name, Label label, Words text)
    {
        label.BestFit = true;
        label.MinFontSize = MathF.Min(SmallestText, label.FontSize);
        RectNode node = Ui.Box(name).With(label).Sized(DefaultTextWidth, MathF.Ceiling(label.FontSize * LineHeightPerSize));
        text.ShowOn(label);
        return node;
    }
}
