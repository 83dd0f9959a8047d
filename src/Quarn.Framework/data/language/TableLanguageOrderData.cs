/// <summary>One language that the game offers. Ids run from 0 without gaps, and row 0 is the fallback.</summary>
public sealed class TableLanguageOrderData : CTableData
{
    public int ID { get; init; }

    /// <summary>The sprite of its flag.</summary>
    public string Icon { get; init; } = "";

    /// <summary>Its name in its own words, shown as it stands.</summary>
    public string Desc { get; init; } = "";

    /// <summary>The system language that selects it, and the name kept in the save.</summary>
    public string LangValue { get; init; } = "";

    /// <summary>Its column in every text.</summary>
    public int LangIndex { get; init; }

    /// <summary>A second system language that selects it.</summary>
    public string LangAliasValue { get; init; } = "";

    public bool IsNamed(string language) => language == LangValue || language == LangAliasValue;
}
