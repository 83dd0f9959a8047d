public static partial class Theme
{
    public const float ButtonHeight = 68;

    /// <summary>The side of the HUD's big square buttons.</summary>
    public const float HudButtonSide = 96;

    private const float SpeedUpGap = 6;

    // Below this, the words and the price share the button in two lines.
    private const float SpeedUpSideBySide = 140;

    private const float StackPadding = 3;

    // Room for a price of three digits, as a share of the button's height.
    private const float PriceShare = 0.8f;

    private const float ButtonTextSize = 27;
    private const float PressedScale = 0.92f;
    private const float PressSeconds = 0.08f;

    // A button's face lies above its darker lip.
    private static readonly Insets ButtonFace = new(12, 2, 12, 10);

    /// <summary>A button with a word on it, in the child "Text".</summary>
    public static RectNode Button(
        string name, Tone tone, Words text, Action? onClick, float width = 220, float height = ButtonHeight) =>
        BlankButton(name, tone, onClick, width, height).Holding(ButtonText(text, tone, height).Fill(ButtonFace));

    /// <summary>
    /// A button with a word on it, in the child "Text", that grows taller rather than shrink words that take more lines than
    /// its height holds. It grows about its middle, and keeps the height it is given while its words fit.
    /// </summary>
    public static RectNode GrowingButton(
        string name, Tone tone, Words text, Action? onClick, float width = 220, float height = ButtonHeight) =>
        BlankButton(name, tone, onClick, width, height)
            .With(new ColumnLayout { Padding = ButtonFace, Alignment = Anchor.Center })
            .With(new SizeFitter { FitsHeight = true })
            .With(new LayoutItem { MinHeight = height })
            .Holding(ButtonText(text, tone, height).Sized(width - ButtonFace.Horizontal, 0)
                .With(new SizeFitter { FitsHeight = true }));

    /// <summary>A button with an icon and a price or a word, in the children "Face/Icon" and "Face/Text".</summary>
    public static RectNode PriceButton(
        string name, Tone tone, string? icon, Words text, Action? onClick, float width = 220, float height = ButtonHeight)
    {
        float iconSide = height * 0.6f;
        return BlankButton(name, tone, onClick, width, height).Holding(
            Ui.Row("Face", 8,
                Ui.Icon("Icon", icon, iconSide),
                ButtonText(text, tone, height).Hugging(width - iconSide - 8 - ButtonFace.Horizontal)).At(0, 4));
    }

    /// <summary>
    /// A button that ends a wait for diamonds: its words, the diamond, and the price, in "Face/Text" and "Face/Price".
    /// A narrow one puts the price under the words. Show the price with <see cref="SpeedUpPrice"/>.
    /// </summary>
    public static RectNode SpeedUpButton(
        string name, Tone tone, Words text, Action? onClick, float width = 220, float height = ButtonHeight)
    {
        float iconSide = height * 0.5f;
        float room = width - ButtonFace.Horizontal - iconSide - 2 * SpeedUpGap;
        if (room >= SpeedUpSideBySide)
        {
            return BlankButton(name, tone, onClick, width, height).Holding(
                Ui.Row("Face", SpeedUpGap,
                    ButtonText(text, tone, height).Hugging(room - height * PriceShare),
                    Ui.Icon("Icon", "icons/diamond", iconSide),
                    ButtonText(default, tone, height).Named("Price").Hugging(height * PriceShare)).At(0, 4));
        }

        float line = (height - ButtonFace.Vertical - 2 * StackPadding) / 2;
        return BlankButton(name, tone, onClick, width, height).Holding(
            Ui.Box("Face",
                Outlined("Text", text, line * 0.8f, tone.Edge()).Sized(width - ButtonFace.Horizontal, line)
                    .CenteredAt(Anchor.Top, 0, -ButtonFace.Top - StackPadding - line / 2),
                Ui.Row("Cost", SpeedUpGap,
                    Ui.Icon("Icon", "icons/diamond", line),
                    Outlined("Price", default, line * 0.85f, tone.Edge()).Hugging(width / 2))
                    .CenteredAt(Anchor.Bottom, 0, ButtonFace.Bottom + StackPadding + line / 2)).Fill());
    }

    /// <summary>The label of a <see cref="SpeedUpButton"/>'s price.</summary>
    public static Label SpeedUpPrice(RectNode button) =>
        button.Subtree().First(static node => node.Name == "Price").Require<Label>();

    public static RectNode BlankButton(string name, Tone tone, Action? onClick, float width, float height) =>
        Ui.Picture(name, tone.Sprite("button")).Sized(width, height).Pressable(onClick);

    public static RectNode RoundButton(string name, Tone tone, string icon, Action? onClick, float side = 60)
    {
        float iconShare = icon.StartsWith("ui/", StringComparison.Ordinal) ? 0.56f : 0.68f;
        return Ui.Picture(name, tone.Sprite("round")).Sized(side, side * 68 / 64).Pressable(onClick)
            .Holding(Ui.Icon("Icon", icon, side * iconShare).At(0, side * 0.04f));
    }

    /// <summary>One of the HUD's big square buttons: a picture, with a caption over its lower edge.</summary>
    public static RectNode HudButton(string name, Tone tone, string icon, Words caption, Action? onClick) =>
        BlankButton(name, tone, onClick, HudButtonSide, HudButtonSide).Holding(
            Ui.Icon("Icon", icon, 78).At(0, 10),
            Outlined("Text", caption, 20).Sized(112, 28).CenteredAt(Anchor.Bottom, 0, 4));

    /// <summary>Turns any picture into a button that squashes when pressed.</summary>
    public static RectNode Pressable(this RectNode node, Action? onClick)
    {
        var button = new ButtonEx
        {
            _pressedScale = new Vector2(PressedScale),
            _pressedDuration = PressSeconds,
            _openGrey = true,
            _greyIsChild = true,
        };
        if (onClick != null)
            button.Clicked.Bind(onClick);
        return node.With(button).Touchable();
    }

    private static RectNode ButtonText(Words text, Tone tone, float buttonHeight) =>
        Outlined("Text", text, MathF.Min(ButtonTextSize, buttonHeight * 0.42f), tone.Edge());
}
