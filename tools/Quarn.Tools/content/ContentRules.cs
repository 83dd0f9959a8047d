using QuarnFramework;

namespace Quarn.Tools;

/// <summary>
/// Marks rules that go over all the content at once, such as drawing every picture or playing the progress through: the
/// slow ones, which a check of some other rule can leave out.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class OverAllAttribute : Attribute;

/// <summary>The rules of one topic. Every subclass is run, with the tables loaded; nothing needs registering.</summary>
internal abstract class ContentRules
{
    /// <summary>The game's source folder; null when the tools run away from the repository.</summary>
    public string? SourceFolder { get; set; }

    protected static TableLanguageData Language => TableManager.Instance.GetMapData<TableLanguageData>()!;

    protected static TableConstantData Constants => TableManager.Instance.GetMapData<TableConstantData>()!;

    /// <summary>What is wrong. An error that the engine logs meanwhile counts as a finding too.</summary>
    public abstract IEnumerable<Finding> Check();

    protected static OrderedDictionary<int, T> Table<T>() where T : CTableData => TableManager.Instance.GetArrayDatasGroup<T>();

    protected static string FileOf(Type table) => TableManager.FileOf(GameTables.NameOf(table));

    protected static int IdOf(CTableData row) => row.GetPropertyValue<int>("ID");

    protected static Finding At(CTableData row, string field, string problem) =>
        new(FileOf(row.GetType()), problem, IdOf(row).ToText(), field);

    protected static Finding AtConstant(string name, string problem) =>
        new(FileOf(typeof(TableConstantData)), problem, Field: name);
}
