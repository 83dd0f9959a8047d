using System.Globalization;

public static partial class Funcs
{
    private const string Ellipsis = "…";
    private const float CountingSeconds = 0.5f;

    private static readonly ButtonTextColors GreyText = new(0xF0F0F0, 0x7D7D7D, 0x646464);
    private static readonly ButtonTextColors GreenText = new(0xE7F2E7, 0x1F8F12, 0x1C8210);
    private static readonly ButtonTextColors BlueText = new(0xE7F2E7, 0x188AD1, 0x105182);
    private static readonly ButtonTextColors YellowText = new(0xF3F2E7, 0xD37C06, 0x823610);

    /// <summary>Makes every space a no-break space, so that a name stays on one line.</summary>
    public static string ReplaceSpaceForChinese(string sourceStr) => sourceStr.Replace(' ', '\u00A0');

    /// <summary>Shows a text, or as many whole characters of it as fit with an ellipsis.</summary>
    public static void SetTextWithEllipsis(Label text, string value)
    {
        text.Text = value;
        int fitting = text.FittingCharacters;
        if (fitting >= value.Length)
            return;

        // The ellipsis takes the place of the last character that fits, and of more if that one is narrow.
        int[] starts = StringInfo.ParseCombiningCharacters(value);
        int kept = Math.Max(1, Array.FindLastIndex(starts, start => start <= fitting));
        do
            text.Text = value[..starts[--kept]] + Ellipsis;
        while (kept > 0 && text.FittingCharacters < text.Text.Length);
    }

    /// <summary>Counts a label from the number that it shows to another. With force, or from no number, it jumps.</summary>
    public static void SetTextAutoAdd(Label contentText, int newValue, bool force = false, float duration = CountingSeconds)
    {
        // A count that ran on would end by showing its own, older value.
        contentText.Node.Get<Counting>()?.Tween?.Kill();
        if (force || !int.TryParse(contentText.Text, CultureInfo.InvariantCulture, out int old))
            contentText.Text = newValue.ToText();
        else if (old != newValue)
            contentText.Node.GetOrAdd<Counting>().Start(contentText, old, newValue, duration);
    }

    public static void SetGreenButtonTextGreyColor(Label text, bool bBool) => (bBool ? GreyText : GreenText).Apply(text);

    public static void SetBlueButtonTextGreyColor(Label text, bool bBool) => (bBool ? GreyText : BlueText).Apply(text);

    public static void SetYellowButtonTextGreyColor(Label text, bool bBool) => (bBool ? GreyText : YellowText).Apply(text);

    private sealed record ButtonTextColors(int Text, int Outline, int Shadow)
    {
        public void Apply(Label label) =>
            (label.Color, label.OutlineColor, label.ShadowColor) = (Color.Hex(Text), Color.Hex(Outline), Color.Hex(Shadow));
    }

    private sealed class Counting : Component
    {
        [field: NotCloned]
        public Tween? Tween { get; private set; }

        public void Start(Label label, int from, int to, float seconds)
        {
            int shown = from;
            Tween = Tweens.Progress(Show, seconds).WithTarget(label);

            void Show(float progress)
            {
                if (GFuncs.IsLogging)
                    GFuncs.SLog($"Value:{progress}");
                int value = GFuncs.IsFloatEqual(progress, 1) ? to : (int)Math.Floor(((double)to - from) * progress + from);
                if (value != shown)
                    label.Text = (shown = value).ToText();
            }
        }
    }
}
