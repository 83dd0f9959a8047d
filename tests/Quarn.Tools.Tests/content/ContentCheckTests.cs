using Quarn.Harness;

namespace Quarn.Tools.Tests;

public sealed partial class ContentCheckTests : IDisposable
{
    private static readonly string Shipped = new AppOptions().ContentFolder;

    private readonly Sandbox _sandbox = new();

    /// <summary>What a case changes, by path in the content folder, and null for what it takes away.</summary>
    private readonly Dictionary<string, string?> _changes = [];

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void TheShippedContentIsSound()
    {
        string? source = ContentCheck.FindSourceFolder();
        List<string> findings = ContentCheck.Check(Shipped, source);

        Assert.NotNull(source);
        Assert.True(findings is [], string.Join('\n', findings));
    }

    [Fact]
    public void EveryTableThatFailsToLoadIsNamed()
    {
        Write("JsonDatas/TableCell.json", """[{ "ID": 4, "Level": "high" }]""");
        Delete("JsonDatas/TableShop.json");

        Assert.Collection(
            CheckChanged(),
            finding => Assert.StartsWith("JsonDatas/TableCell.json: row 4, field Level:", finding),
            finding => Assert.StartsWith("JsonDatas/TableShop.json:", finding));
    }

    [Fact]
    public void EachBrokenRuleIsNamedWithItsFileRowAndField()
    {
        Write("JsonDatas/TableSignIn.json", """[{ "ID": 0 }, { "ID": 0 }, { "ID": 2 }]""");
        Write("JsonDatas/TableDiamond.json", """[{ "ID": 3, "NameLangkey": "LANG_NOWHERE" }]""");
        var constants = JObject.Parse(Read("JsonDatas/TableConstant.json"));
        constants["CURRENCY_SAND_DEFAULT_DATA"] = new JObject { ["Value"] = new JArray(1) };
        Write("JsonDatas/TableConstant.json", constants.ToString());
        Write("texts/x.json", """
            { "LANG_X1": ["one"], "LANG_X2": ["{0} of {1}", "{0}"], "LANG_X3": ["{", "b"], "LANG_X4": ["{0}{1}", "{1}{0:D2}"] }
            """);
        // The media rules draw every picture and read every score, so these are the only ones left to them.
        Delete("art");
        Delete("sound");
        Write("art/x.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><g></svg>""");
        Write("sound/x.score", "not a score");
        Write("src/X.cs", """
            // "LANG_IN_A_COMMENT"
            Show("LANG_X1", "LANG_X" + n, $"LANG_X{n}", "LANG_ABSENT", $"LANG_NO_STEM{n}");
            """);

        List<string> findings = CheckChangedBy(
            [typeof(NumberingRules), typeof(TextKeyRules), typeof(ConstantRules), typeof(TextRules), typeof(MediaRules)], "src");

        string[] expected =
        [
            "JsonDatas/TableSignIn.json: row 0, field ID: is listed 2 times",
            "JsonDatas/TableSignIn.json: row 2, field ID:",
            "JsonDatas/TableDiamond.json: row 3, field NameLangkey:",
            "JsonDatas/TableConstant.json: field CURRENCY_SAND_DEFAULT_DATA.Des:",
            "JsonDatas/TableConstant.json: field CURRENCY_SAND_DEFAULT_DATA.Value:",
            "texts/x.json: row LANG_X1, field Spanish:",
            "texts/x.json: row LANG_X2, field Spanish:",
            "texts/x.json: row LANG_X3, field English:",
            "art/x.svg",
            "sound/x.score",
            "X.cs:2: there is no text \"LANG_ABSENT\"",
            "X.cs:2: there is no text \"LANG_NO_STEM\"",
        ];
        Assert.All(expected, start => Assert.Contains(findings, finding => finding.Replace('\\', '/').StartsWith(start)));
        Assert.Equal(2, findings.Count(finding => finding.StartsWith("X.cs")));
        Assert.DoesNotContain(findings, finding => finding.Contains("LANG_X4"));
    }

    /// <summary>
    /// Holds the shipped content with the case's changes laid over it to every rule but those that go over all the content,
    /// for a case that names every finding that its changes bring.
    /// </summary>
    private List<string> CheckChanged() => ContentCheck.Check(
        _sandbox.PrepareContent(_changes), sourceFolder: null, static rules => !ContentCheck.GoesOverAll(rules));

    /// <summary>
    /// Holds the changed content to the given rules alone: each case shows its own rules' faults, and the shipped content is
    /// held to them all once.
    /// </summary>
    /// <param name="sourceFolder">A folder of code among the changes, read as the game's source.</param>
    private List<string> CheckChangedBy(Type[] rules, string? sourceFolder = null)
    {
        // Only the changed files are written; the rest are links to the shipped ones.
        string content = _sandbox.PrepareContent(_changes);
        string? source = sourceFolder == null ? null : Path.Combine(content, sourceFolder);
        return ContentCheck.Check(content, source, rules.Contains);
    }

    /// <summary>A file as the case has left it so far.</summary>
    private string Read(string file) => _changes.TryGetValue(file, out string? text)
        ? text ?? throw new InvalidOperationException($"{file} was taken away.")
        : File.ReadAllText(Path.Combine(Shipped, file));

    private void Write(string file, string text) => _changes[file] = text;

    /// <summary>Takes a file or a whole folder out of the content.</summary>
    private void Delete(string path) => _changes[path] = null;
}
