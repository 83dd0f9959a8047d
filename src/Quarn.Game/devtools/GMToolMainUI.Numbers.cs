using System.Globalization;

public sealed partial class GMToolMainUI
{
    /// <summary>What a strict field says when its text is not a whole number or names nothing; nothing changes then.</summary>
    public const string NotANumberWords = "请输入正确的数值";

    public const string NoSuchRowWords = "没有这个ID：";

    private const float OfflineWordsPreDelay = 0.5f;
    private const int SecondsPerDay = GFuncs.SecondsPerDay;

    private static SaveGameData Game => SaveManager.Instance._rootSaveData.gameData;

    private static bool TryNumber(string text, out int number) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);

    /// <summary>A strict field's number; otherwise the developer is told and null comes back.</summary>
    private static int? Strict(TextInput field)
    {
        if (TryNumber(field.Text, out int number))
            return number;
        Say(NotANumberWords);
        return null;
    }

    /// <summary>A lenient field's number, 0 when it does not parse, as its log line shows it.</summary>
    private static bool Lenient(TextInput field, string logPrefix, out int number)
    {
        bool parsed = TryNumber(field.Text, out number);
        GFuncs.SLog(logPrefix + number.ToString(CultureInfo.InvariantCulture));
        return parsed;
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static T? Row<T>(int id)
        where T : CTableData
    {
        if (TableManager.Instance.GetArrayData<T>(id) is { } row)
            return row;
        Say(NoSuchRowWords + Text(id));
        return null;
    }

    /// <summary>Whether the home map and its HUD are up, as the shell registers it; until it does, they are not.</summary>
    private static readonly PerRun<Func<bool>?> HomeMapShown = new();

    public static void RegisterHomeMapShown(Func<bool> isShown) => HomeMapShown.Value = isShown;

    /// <summary>The home map, where the map's own operations act. In the house scene the developer is told.</summary>
    private static bool IsOnHomeMap()
    {
        if (HomeMapShown.Value?.Invoke() == true)
            return true;
        Say(NotOnHomeMapWords);
        return false;
    }

    public const string NotOnHomeMapWords = "只能在家园场景中使用";
}
