/// <summary>The developer panel's lines and controls, in its sizes, for the panel and its sections alike.</summary>
public static class DeveloperControls
{
    // Two columns of lines fit inside the frame on the narrowest screen, 1024 wide.
    public const float LineWidth = 464;
    public const float LineHeight = 52;
    public const float CaptionWidth = 128;
    public const float Gap = 6;
    public const float ControlHeight = 44;
    public const float ApplyWidth = 86;
    public const float WideButton = 150;
    public const float NumberWidth = 92;
    public const float ChoiceWidth = 140;

    /// <summary>A caption, then the line's controls from the left.</summary>
    public static RectNode Line(string name, string caption, params ReadOnlySpan<Node> controls) =>
        Ui.Box(name,
            Theme.Text("Caption", caption, 20).Aligned(Anchor.Left).Sized(CaptionWidth, LineHeight).At(Anchor.Left),
            Ui.Row("Controls", Gap, controls).At(Anchor.Left, CaptionWidth + Gap, 0)).Sized(LineWidth, LineHeight);

    public static RectNode Button(string name, string text, Action onClick, float width = ApplyWidth) =>
        Theme.Button(name, Tone.Blue, text, onClick, width, ControlHeight);

    public static RectNode Number(string name, float width = NumberWidth) => Theme.Input(name, width);

    public static RectNode Choice(
        string name, IReadOnlyList<string> options, Action<int>? onChanged, float width, bool withImages = false) =>
        Theme.Dropdown(name, width, options, onChanged, withImages);

    /// <summary>Two ticks of which one is on, starting with "Off".</summary>
    public static RectNode OnOff(string name, Action<bool>? onHandler, Action<bool>? offHandler, out Toggle on, out Toggle off)
    {
        RectNode row = Ui.Row(name, Gap,
            Theme.CheckBox(name + "TurnOnCheckbox", onHandler).Bind(out on),
            Theme.Text("OnText", "On", 20).Sized(44, ControlHeight),
            Theme.CheckBox(name + "TurnOffCheckbox", offHandler).Bind(out off),
            Theme.Text("OffText", "Off", 20).Sized(44, ControlHeight));
        ToggleGroup group = row.Add<ToggleGroup>();
        off.SetQuietly(true);
        on.Group = group;
        off.Group = group;
        return row;
    }

    /// <summary>Runs a pair's handler only for the tick that came on, so that each choice runs it once.</summary>
    public static void Chosen(bool isOn, Action handler)
    {
        if (isOn)
            handler();
    }
}
