using System.Reflection;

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

/// <summary>
/// Marks a method of the developer panel that builds some lines of one of its tabs. A feature keeps its part of the panel
/// in its own folder and marks its lines there; the panel asks <see cref="DeveloperPages"/> for them.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DeveloperLinesAttribute(DeveloperTab tab, DeveloperColumn column, int place) : Attribute
{
    public DeveloperTab Tab => tab;

    public DeveloperColumn Column => column;

    /// <summary>From the top of the column: lower places stand higher.</summary>
    public int Place => place;
}

/// <summary>The lines that the developer panel's features register, by tab and column, in their places.</summary>
public static class DeveloperPages
{
    private const BindingFlags Builders = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Lazy<DeveloperSection[]> All = new(Find);

    /// <summary>Every registered section, by tab, then column, then place.</summary>
    public static IReadOnlyList<DeveloperSection> Sections => All.Value;

    /// <summary>The lines of one column of a tab, built on the panel in the order they stand.</summary>
    public static RectNode[] Lines(GMToolMainUI panel, DeveloperTab tab, DeveloperColumn column) =>
    [
        .. from section in All.Value
           where section.Tab == tab && section.Column == column
           from line in section.Build(panel)
           select line,
    ];

    private static DeveloperSection[] Find()
    {
        DeveloperSection[] sections =
        [
            .. from method in typeof(GMToolMainUI).GetMethods(Builders)
               let mark = method.GetCustomAttribute<DeveloperLinesAttribute>()
               where mark != null
               orderby mark.Tab, mark.Column, mark.Place
               select new DeveloperSection(mark.Tab, mark.Column, mark.Place, method.Name,
                   method.CreateDelegate<Func<GMToolMainUI, RectNode[]>>()),
        ];
        for (int i = 1; i < sections.Length; i++)
        {
            (DeveloperSection above, DeveloperSection below) = (sections[i - 1], sections[i]);
            if ((above.Tab, above.Column, above.Place) == (below.Tab, below.Column, below.Place))
            {
                throw new InvalidOperationException(
                    $"The developer panel's {below.Tab} tab has two sections at place {below.Place} of its {below.Column}"
                    + $" column: {above.Name} and {below.Name}.");
            }
        }

        return sections;
    }
}

/// <summary>One feature's lines on the developer panel, and where they stand.</summary>
public sealed record DeveloperSection(
    DeveloperTab Tab, DeveloperColumn Column, int Place, string Name, Func<GMToolMainUI, RectNode[]> Build);
