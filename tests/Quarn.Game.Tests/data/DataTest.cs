namespace Quarn.Game.Tests;

/// <summary>A run of the app with a new save and only the tables that a test puts in.</summary>
public abstract class DataTest : IDisposable
{
    protected DataTest() => Launch("en-US");

    protected static SaveRootData Save => SaveManager.Instance._rootSaveData;

    /// <summary>The errors logged since the last launch.</summary>
    protected List<string> Errors { get; } = [];

    public void Dispose() => App.Current.Dispose();

    protected static T Read<T>(string json) => GFuncs.JsonArrayStringToObjects<T>(json)!;

    protected static string ShippedJson(Type table) =>
        File.ReadAllText(Content.PathOf($"JsonDatas/{GameTables.NameOf(table)}.json"));

    protected static void UseRows<T>(params T[] rows) where T : CTableData =>
        TableManager.Instance._arrDatas[typeof(T)] =
            new OrderedDictionary<int, T>(rows.Select(row => KeyValuePair.Create(row.GetPropertyValue<int>("ID"), row)));

    protected static void UseRecord(CTableData record) => TableManager.Instance._mapDatas[record.GetType()] = record;

    protected void Launch(string culture)
    {
        App.Start(new AppOptions { Host = new HeadlessHost { Culture = culture } });
        Errors.Clear();
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
                Errors.Add(message);
        };
    }
}
