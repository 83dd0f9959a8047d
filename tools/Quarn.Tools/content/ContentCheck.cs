using Quarn.Desktop;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The "content" verb: loads the content as the game would, and holds it to every <see cref="ContentRules"/>.</summary>
internal static class ContentCheck
{
    public static Verb Verb { get; } =
        new("content", "[--content DIR]", "Checks every table, text, picture and sound; names file, row and field.", Run);

    /// <summary>The src folder of the repository that these tools were built in, if they are still in it.</summary>
    public static string? FindSourceFolder()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "src", "Quarn.Game")))
                return Path.Combine(folder.FullName, "src");
        }

        return null;
    }

    /// <summary>One line for each finding, its file named from the content folder on.</summary>
    /// <param name="applies">Which rules to hold it to, by their class; all unless given.</param>
    public static List<string> Check(string contentFolder, string? sourceFolder, Func<Type, bool>? applies = null)
    {
        contentFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder));
        List<string> findings = [];
        using App app = App.Start(new AppOptions { ContentFolder = contentFolder });
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
                findings.Add(message);
        };

        // The rules look across tables, so they mean nothing until all have loaded.
        if (LoadTables())
        {
            foreach (ContentRules rules in AllRules(applies ?? (static _ => true)))
                Apply(rules, sourceFolder, findings);
        }

        return [.. findings.Select(line => line.Replace(contentFolder + Path.DirectorySeparatorChar, "")).Distinct()];
    }

    private static int Run(CommandLine arguments)
    {
        string? source = FindSourceFolder();
        if (source == null)
            Console.WriteLine("The source code was not found, so what it names goes unchecked.");

        List<string> findings = Check(arguments.Text("--content") ?? new AppOptions().ContentFolder, source);
        findings.ForEach(Console.WriteLine);
        Console.WriteLine(findings.Count == 0 ? "The content is sound." : $"Findings: {findings.Count}.");
        return findings.Count == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static bool LoadTables()
    {
        if (!Attempt(() => GameSettings.Current = GameSettings.Load(Content.Folder)))
            return false;
        return GameTables.All.Count(table => !Attempt(() => TableManager.Instance.LoadTable(table))) == 0;
    }

    private static bool Attempt(Action load)
    {
        try
        {
            load();
            return true;
        }
        catch (Exception error) when (error is ContentException or SettingsException)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    /// <summary>Whether the rules go over all the content at once, as <see cref="OverAllAttribute"/> marks.</summary>
    public static bool GoesOverAll(Type rules) => rules.IsDefined(typeof(OverAllAttribute), inherit: false);

    private static IEnumerable<ContentRules> AllRules(Func<Type, bool> applies) => typeof(ContentRules).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ContentRules)) && !type.IsAbstract && applies(type))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (ContentRules)Activator.CreateInstance(type)!);

    // Content bad enough to break one topic's rules must not hide the findings of the others.
    private static void Apply(ContentRules rules, string? sourceFolder, List<string> findings) => Guard.Run(() =>
    {
        rules.SourceFolder = sourceFolder;
        foreach (Finding finding in rules.Check())
            findings.Add(finding.ToString());
    });
}
