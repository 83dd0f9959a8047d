namespace QuarnFramework;

/// <summary>A table row or a whole map table, shared and only read once loaded. Property names are its JSON keys.</summary>
public abstract class CTableData
{
    /// <summary>Reads a property by name. Throws if the record has none of that name and type.</summary>
    public T GetPropertyValue<T>(string keyName) => RecordProperties.Get<T>(this, keyName);

    public void SetPropertyValue<T>(string keyName, T value) => RecordProperties.Set(this, keyName, value);
}
