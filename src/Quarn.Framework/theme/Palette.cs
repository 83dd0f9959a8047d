/// <summary>Green confirms or buys, blue is neutral, orange draws attention, red closes or destroys, grey is off.</summary>
public enum Tone
{
    Green,
    Blue,
    Orange,
    Red,
    Grey,
}

/// <summary>The named colours of the look.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x6b4220);
    public static readonly Color SoftInk = Color.Hex(0x97703f);
    public static readonly Color DarkWood = Color.Hex(0x553018);
    public static readonly Color Paper = Color.Hex(0xfffaea);
    public static readonly Color Rule = Color.Hex(0xe2c38c);
    public static readonly Color Good = Color.Hex(0x3c9428);
    public static readonly Color Bad = Color.Hex(0xdc3542);
    public static readonly Color Gold = Color.Hex(0xffe066);
    public static readonly Color Night = Color.Hex(0x27335c);
    public static readonly Color SkyTop = Color.Hex(0x6ec3f7);
    public static readonly Color SkyBottom = Color.Hex(0xd4f0fd);

    /// <summary>What the logos of the launch fade through.</summary>
    public static readonly Color Haze = Color.Hex(0xdcecfb);

    /// <summary>The dark shade that outlines a tone's pieces and the text on them.</summary>
    public static Color Edge(this Tone tone) => Color.Hex(tone switch
    {
        Tone.Green => 0x2c7a25,
        Tone.Blue => 0x1a5da6,
        Tone.Orange => 0xa5520c,
        Tone.Red => 0x94202e,
        _ => 0x66626f,
    });

    /// <summary>The name of a piece's picture in a tone, such as "ui/button-green".</summary>
    public static string Sprite(this Tone tone, string piece) => $"ui/{piece}-{tone.ToString().ToLowerInvariant()}";
}
