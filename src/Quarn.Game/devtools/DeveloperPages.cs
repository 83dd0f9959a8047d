/// <summary>The developer panel's tabs, in their order on screen.</summary>
public enum DeveloperTab
{
    Save,
    State,
    Explore,
    Goods,
}

/// <summary>The two columns of lines on each of the developer panel's tabs.</summary>
public enum DeveloperColumn
{
    Left,
    Right,
}

/// <summary>Some lines of one column of a tab, at their place there: lower places stand higher.</summary>
public sealed record DeveloperLines(DeveloperTab Tab, DeveloperColumn Column, int Place, Func<RectNode[]> Build);

/// <summary>
/// The features' sections of the developer panel, as the features register them at boot: each feature keeps its section in
/// its own folder, and the panel makes one of each and lays out their lines by tab, column and place.
/// </summary>
public static class DeveloperPages
{
    private static readonly PerRun<List<Func<GMToolMainUI, DeveloperSection>>> Makers = new(static () => []);

    public static void Register(Func<GMToolMainUI, DeveloperSection> make) => Makers.Value.Add(make);

    /// <summary>A section of each registered feature, for one panel.</summary>
    public static DeveloperSection[] Make(GMToolMainUI panel) => [.. Makers.Value.Select(make => make(panel))];

    /// <summary>The sections' lines by tab, then column, then place; two at one place are a fault of registration.</summary>
    public static DeveloperLines[] Arrange(IEnumerable<DeveloperSection> sections)
    {
        DeveloperLines[] lines =
        [
            .. from section in sections
               from line in section.Lines
               orderby line.Tab, line.Column, line.Place
               select line,
        ];
        for (int i = 1; i < lines.Length; i++)
        {
            (DeveloperLines above, DeveloperLines below) = (lines[i - 1], lines[i]);
            if ((above.Tab, above.Column, above.Place) == (below.Tab, below.Column, below.Place))
            {
                throw new InvalidOperationException(
                    $"The developer panel's {below.Tab} tab has two sections at place {below.Place} of its {below.Column}"
                    + $" column: {above.Build.Method.Name} and {below.Build.Method.Name}.");
            }
        }

        return lines;
    }
}
