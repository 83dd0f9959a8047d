/*
 * Checks which column of a text GetLang shows, and how TableLanguageData turns down bad text
 * files. The column depends on the system's culture, the choice in the save and the rows of the
 * language table. LaunchWithTexts sets all this up for a test, and a second call begins again with
 * a new save.
 */
namespace Quarn.Game.Tests;

public sealed class LanguageTests : DataTest
{
    /// <summary>
    /// Catalan reaches Spanish through the alias in its row. Japanese and the empty culture match
    /// no row and get English.
    /// </summary>
    [Theory]
    [InlineData("es-MX", "Spanish", "Sí")]
    [InlineData("es_ES.UTF-8", "Spanish", "Sí")]
    [InlineData("ca-ES", "Spanish", "Sí")]
    [InlineData("ja-JP", "English", "Yes")]
    [InlineData("", "English", "Yes")]
    public void ANewSaveTakesTheSystemsLanguage(string culture, string language, string text)
    {
        LaunchWithTexts(culture);

        Assert.Equal(text, Funcs.GetLang("LANG_YES"));
        Assert.Equal(language, Save.settingData.curUseLange);
    }

    [Fact]
    public void TheChoiceOutlivesAChangeOfSystemLanguage()
    {
        LaunchWithTexts("es-ES");
        // The result isn't needed: the call settles the language, so that the save written next
        // holds it.
        Funcs.GetLang("LANG_YES");
        string stored = GFuncs.ObjectToJsonString(Save);

        LaunchWithTexts("en-GB");
        SaveManager.Instance._rootSaveData = Read<SaveRootData>(stored);

        Assert.Equal("Sí", Funcs.GetLang("LANG_YES"));
    }

    [Fact]
    public void WithNoLanguagesListedTheFirstColumnIsUsed()
    {
        LaunchWithTexts("es-ES");
        // Without arguments this puts an empty table in place of the two languages, so Spanish
        // can't be found.
        UseRows<TableLanguageOrderData>();

        Assert.Equal("Yes", Funcs.GetLang("LANG_YES"));
    }

    /// <summary>
    /// LANG_OK has no Spanish column, so its first one is shown. Keys are case-sensitive, so
    /// LANG_yes is unknown and is shown itself.
    /// </summary>
    [Theory]
    [InlineData("LANG_OK", "OK")]
    [InlineData("LANG_yes", "LANG_yes")]
    public void AMissingTextFallsBackAndIsLogged(string key, string shown)
    {
        LaunchWithTexts("es-ES");

        Assert.Equal(shown, Funcs.GetLang(key));
        Assert.Contains(key, Assert.Single(Errors));
    }

    /// <summary>
    /// The first row repeats a key across two files, the second within one. In the last row the
    /// object closes too early, so the error gives a line instead of a key.
    /// </summary>
    [Theory]
    [InlineData("""{ "LANG_A": ["again"] }""", "\"LANG_A\" is already defined in first.json")]
    [InlineData("""{ "LANG_B": ["one"], "LANG_B": ["two"] }""", "LANG_B")]
    [InlineData("""{ "LANG_B": "no array" }""", "LANG_B")]
    [InlineData("""{ "LANG_B": [] }""", "LANG_B")]
    [InlineData("""{ "LANG_B": ["one", null] }""", "LANG_B")]
    [InlineData("""{ "LANG_B": ["one"] "LANG_C": ["two"] }""", "LANG_B")]
    [InlineData("""{ "LANG_B": ["one"] }, "LANG_C": ["two"] }""", "line 1")]
    public void ABadTextFileIsNamedWithItsKey(string json, string expected)
    {
        var table = new TableLanguageData();
        table.Add("first.json", """{ "LANG_A": ["a"] }""");

        string message = Assert.Throws<ContentException>(() => table.Add("second.json", json)).Message;

        Assert.StartsWith("second.json", message);
        Assert.Contains(expected, message);
    }

    [Fact]
    public void EveryShippedTextHasEveryShippedLanguage()
    {
        var languages = Read<TableLanguageOrderData[]>(ShippedJson(typeof(TableLanguageOrderData)));

        var table = TableLanguageData.ReadFolder(Content.PathOf(TableLanguageData.FolderName));

        // Assert.All passes on an empty collection, so this check has to come first.
        Assert.NotEmpty(table.Texts);
        Assert.All(table.Texts, entry => Assert.Equal(languages.Length, entry.Value.Length));
        Assert.Throws<ContentException>(() => TableLanguageData.ReadFolder(Content.PathOf("no-such-folder")));
    }

    private void LaunchWithTexts(string culture)
    {
        // The launch comes first because the tables below belong to the run that it starts.
        Launch(culture);
        var texts = new TableLanguageData();
        texts.Add("common.json", """{ "LANG_YES": ["Yes", "Sí"], "LANG_OK": ["OK"] }""");
        UseRecord(texts);
        UseRows(
            new TableLanguageOrderData { ID = 0, LangValue = "English", LangIndex = 0 },
            new TableLanguageOrderData { ID = 1, LangValue = "Spanish", LangAliasValue = "Catalan", LangIndex = 1 });
    }
}
