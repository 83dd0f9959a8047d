/*
 * Finds the picture scripts by reflection, as static methods marked with ShotsAttribute, and runs
 * each in a Studio of its own. What goes wrong is gathered in one list of findings, so that one
 * failed script does not keep the rest from running. The command-line verb runs the scripts and
 * the art sheets, prints the findings and turns them into the exit code; Shoot and ShootOne run
 * scripts without the command line.
 */
using System.Reflection;
using Quarn.Desktop;
using Quarn.Harness;

namespace Quarn.Tools;

/// <summary>Opens every screen with real data, and pictures it.</summary>
public static class Gallery
{
    /// <summary>
    /// Keys ignore case, so "spanish" is taken too. The keys also make up the usage error's list of
    /// choices.
    /// </summary>
    private static readonly Dictionary<string, string> Cultures = new(StringComparer.OrdinalIgnoreCase)
    {
        ["English"] = "en-US",
        ["Spanish"] = "es-ES",
    };

    /// <summary>Lists the texts drawn below their own size, to compare one language's with the other's.</summary>
    private const string ShrunkFile = "shrunk.txt";

    internal static Verb Verb { get; } = new(
        "gallery",
        "DIR [--size WxH] [--language NAME] [--only TEXT] [--art-only]",
        "Pictures every screen and all art, and lists in shrunk.txt the texts drawn below their own size; with --only, the scripts whose class or method name holds the text; with"
        + " --art-only, only the art.",
        Run);

    /// <summary>Each script's name, as its class and method: <c>ShopShots.Shop</c>.</summary>
    public static IEnumerable<string> ScriptNames => Scripts().Select(static script => script.Name);

    /// <summary>
    /// Runs the scripts and answers what went wrong. Without a folder nothing is drawn. Texts that best fit drew below their
    /// own size go to <paramref name="shrunk"/>.
    /// </summary>
    public static List<string> Shoot(LaunchOptions options, string? folder, string only = "", List<string>? shrunk = null)
    {
        List<string> findings = [];
        foreach ((string name, Action<Studio> script) in Scripts())
        {
            // Every name contains the empty string, so the default filter runs all scripts.
            if (name.Contains(only, StringComparison.OrdinalIgnoreCase))
                Take(name, script, options, folder, findings, shrunk);
        }

        return findings;
    }

    /// <summary>Runs the script of that name alone.</summary>
    public static List<string> ShootOne(string name, LaunchOptions options, string? folder)
    {
        // With no match the default tuple comes back, whose Script is null, and that leads to the
        // throw. Two scripts of one name make SingleOrDefault itself throw.
        Action<Studio> script = Scripts().SingleOrDefault(script => script.Name == name).Script
            ?? throw new ArgumentException($"There is no gallery script \"{name}\".", nameof(name));
        List<string> findings = [];
        Take(name, script, options, folder, findings);
        return findings;
    }

    private static void Take(
        string name, Action<Studio> script, LaunchOptions options, string? folder, List<string> findings,
        List<string>? shrunk = null)
    {
        try
        {
            // Declared inside the try, so the studio, and with it the script's last game, is
            // disposed before the catch adds its finding. Only a HarnessException becomes a
            // finding; any other exception ends the whole run.
            using var studio = new Studio(options, folder, findings, shrunk);
            script(studio);
        }
        catch (HarnessException exception)
        {
            findings.Add($"{name}: {exception.Message}");
        }
    }

    private static int Run(CommandLine line)
    {
        string folder = line.Text("DIR")!;
        string language = line.Text("--language") ?? "English";
        string only = line.Text("--only") ?? "";
        (int width, int height) = line.Size("--size", (1366, 768));
        // An unknown language is refused here, before any folder is made or any game started.
        string culture = Cultures.GetValueOrDefault(language)
            ?? throw new UsageException($"--language takes {string.Join(" or ", Cultures.Keys)}, not \"{language}\".");

        var options = new LaunchOptions { PixelWidth = width, PixelHeight = height, Culture = culture };
        bool artOnly = line.Has("--art-only");
        List<string> shrunk = [];
        List<string> findings = artOnly
            ? []
            : Shoot(options, Directory.CreateDirectory(Path.Combine(folder, "screens")).FullName, only, shrunk);
        // Written even when nothing shrank, as an empty file. The folder exists by now, since
        // creating "screens" made its parents too.
        if (!artOnly)
            File.WriteAllLines(Path.Combine(folder, ShrunkFile), shrunk);
        // The sheets are not a script, so the filter cannot find them by name: "art" asks for
        // them, beside any script whose name holds those letters, while a filter such as "shop"
        // leaves them out.
        if (artOnly || only is "" or "art")
            findings.AddRange(ContactSheets.Write(Directory.CreateDirectory(Path.Combine(folder, "art")).FullName));

        findings.ForEach(Console.WriteLine);
        return findings.Count == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }

    /// <summary>
    /// Non-public methods count, so a script can stay private. CreateDelegate throws if a marked
    /// method does not take a single Studio and return nothing, which stops the enumeration and not
    /// just that script.
    /// </summary>
    private static IEnumerable<(string Name, Action<Studio> Script)> Scripts() =>
        from type in typeof(Gallery).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where method.IsDefined(typeof(ShotsAttribute))
        select ($"{type.Name}.{method.Name}", method.CreateDelegate<Action<Studio>>());
}
