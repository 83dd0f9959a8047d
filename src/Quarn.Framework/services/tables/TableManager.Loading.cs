namespace QuarnFramework;

public sealed partial class TableManager
{
    public GDefs.TableDataStorageFormat _dataFormat { get; set; } = GameSettings.Current.Tables.DataFormat;

    /// <summary>Where the table of this name, such as "TableCell", is in the content folder.</summary>
    public static string FileOf(string name) => $"JsonDatas/{name}.json";

    /// <summary>
    /// Loads every table of <see cref="GameTables"/>. A bad one ends the run with a message that names it; the answer is then
    /// false, and the launch must go no further.
    /// </summary>
    public bool LoadTableDatas()
    {
        GFuncs.SLog("TableManager.Instance.LoadTableDatas");
        try
        {
            if (_dataFormat == GDefs.TableDataStorageFormat.Json)
                InitJsonTableData();
            else
                InitAssetTableData();
            return true;
        }
        catch (ContentException error)
        {
            App.Fail(error.Message);
            return false;
        }
    }

    /// <summary>Loads one table from its file, in place of what was loaded before.</summary>
    /// <exception cref="ContentException">It is missing or malformed.</exception>
    public void LoadTable(Type recordType) => Load(recordType, ReadFile, new RecordShape.Found());

    private static string ReadFile(string name) => FileManager.Instance.LoadFile(FileOf(name), fromStreamingAssets: true);

    private void InitJsonTableData()
    {
        var shapes = new RecordShape.Found();
        foreach (Type table in GameTables.All)
            Load(table, ReadFile, shapes);
    }

    private void InitAssetTableData()
    {
        var shapes = new RecordShape.Found();
        foreach (Type table in GameTables.All)
        {
            GFuncs.SLog($"[TABLE]{GameTables.NameOf(table)}.json Start!");
            Load(table, static name => TableAssetTemplate.Load(name)._jsonContent, shapes);
        }
    }

    private void Load(Type table, Func<string, string> textOf, RecordShape.Found shapes)
    {
        string name = GameTables.NameOf(table);
        if (table == typeof(TableLanguageData))
            _mapDatas[table] = TableLanguageData.ReadFolder(Content.PathOf(TableLanguageData.FolderName));
        else if (GameTables.MapTables.Contains(table))
            _mapDatas[table] = TableReader.ReadRecord(table, FileOf(name), textOf(name), shapes);
        else
            _arrDatas[table] = TableReader.ReadRows(table, FileOf(name), textOf(name), shapes);
        GFuncs.SLog($"[TABLE]{name}.json Init Success!");
    }
}
