using System.Globalization;

/// <summary>
/// One feature's part of the developer panel: the lines it puts on the panel's tabs and what their controls do. The
/// feature registers it with <see cref="DeveloperPages"/>; the panel makes it, lays out its lines and sets it up.
/// </summary>
public abstract class DeveloperSection(GMToolMainUI panel)
{
    protected const float OfflineWordsPreDelay = 0.5f;
    protected const int SecondsPerDay = GFuncs.SecondsPerDay;

    /// <summary>Whether the home map and its HUD are up, as the shell registers it; until it does, they are not.</summary>
    private static readonly PerRun<Func<bool>?> HomeMapShown = new();

    protected GMToolMainUI Panel => panel;

    /// <summary>The groups of lines of this section, each with its tab, column and place.</summary>
    public abstract DeveloperLines[] Lines { get; }

    /// <summary>Fills the section's controls from the game, when the panel is set up.</summary>
    public virtual void Init() { }

    public static void RegisterHomeMapShown(Func<bool> isShown) => HomeMapShown.Value = isShown;

    /// <summary>A developer's floating words, in their own default delays.</summary>
    public static void Say(string words, float preDelay = FloatWords.Default, float delay = FloatWords.Default) =>
        ViewManager.Instance.ShowFloatWords(words, preDelay, delay);

    public static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    protected static SaveGameData Game => SaveManager.Instance._rootSaveData.gameData;

    private static bool TryNumber(string text, out int number) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);

    /// <summary>A strict field's number; otherwise the developer is told and null comes back.</summary>
    protected static int? Strict(TextInput field)
    {
        if (TryNumber(field.Text, out int number))
            return number;
        Say(GMToolMainUI.NotANumberWords);
        return null;
    }

    /// <summary>A lenient field's number, 0 when it does not parse, as its log line shows it.</summary>
    protected static bool Lenient(TextInput field, string logPrefix, out int number)
    {
        bool parsed = TryNumber(field.Text, out number);
        GFuncs.SLog(logPrefix + number.ToString(CultureInfo.InvariantCulture));
        return parsed;
    }

    protected static T? Row<T>(int id)
        where T : CTableData
    {
        if (TableManager.Instance.GetArrayData<T>(id) is { } row)
            return row;
        Say(GMToolMainUI.NoSuchRowWords + Text(id));
        return null;
    }

    /// <summary>The home map, where the map's own operations act. In the house scene the developer is told.</summary>
    protected static bool IsOnHomeMap()
    {
        if (HomeMapShown.Value?.Invoke() == true)
            return true;
        Say(GMToolMainUI.NotOnHomeMapWords);
        return false;
    }
}
