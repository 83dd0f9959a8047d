/// <summary>Reads <see cref="TableBubbleData.FlotageSettings"/>. Every range includes both its ends.</summary>
public readonly struct BubbleWaves(int[] settings)
{
    /// <summary>
    /// The properties read indexes 0 to 8, so a shorter array throws only when a missing entry is
    /// read.
    /// </summary>
    public const int SettingCount = 9;

    public int SecondsBetweenWaves => settings[0];

    public (int Min, int Max) Counts => (settings[1], settings[2]);

    public int SecondsBetweenBubbles => settings[3];

    /// <summary>
    /// The setting is in hundredths: 150 gives 1.5. The float divisor keeps the fraction that
    /// integer division would drop.
    /// </summary>
    public float UnitsPerSecond => settings[4] / 100f;

    public (int Min, int Max) Columns => (settings[5], settings[6]);

    public (int Min, int Max) Rows => (settings[7], settings[8]);

    public int DrawCount() => Draw(Counts);

    public GridPos DrawGrid() => new(Draw(Columns), Draw(Rows));

    private static int Draw((int Min, int Max) range) => GFuncs.GetRandomNumBetween(range.Min, range.Max);
}
