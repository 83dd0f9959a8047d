namespace Quarn.Tools;

/// <summary>
/// No two items or roles share a name in any language: the book, the orders and the detail panel name them, and a player
/// must be able to tell which is meant.
/// </summary>
internal sealed class NameRules : ContentRules
{
    public override IEnumerable<Finding> Check()
    {
        foreach (TableLanguageOrderData language in Table<TableLanguageOrderData>().Values)
        {
            Dictionary<string, TableCellData> named = new(StringComparer.OrdinalIgnoreCase);
            foreach (TableCellData item in Table<TableCellData>().Values)
            {
                // A missing text is the text rules' finding.
                string? name = Language.Texts.GetValueOrDefault(item.NameLangkey)?.ElementAtOrDefault(language.LangIndex);
                if (string.IsNullOrWhiteSpace(name))
                    continue;
                if (named.TryGetValue(name.Trim(), out TableCellData? first))
                    yield return At(item, nameof(item.NameLangkey),
                        $"is called \"{name}\" in {language.LangValue}, as item {first.ID} is.");
                else
                    named.Add(name.Trim(), item);
            }
        }
    }
}
