namespace QuarnFramework;

/// <summary>A record of the save. Its property names are its JSON keys.</summary>
public abstract class CSaveData
{
    /// <summary>Reads a property by name. Throws if the record has none of that name and type.</summary>
    public T GetPropertyValue<T>(string keyName) => RecordProperties.Get<T>(this, keyName);

    public void SetPropertyValue<T>(string keyName, T value) => RecordProperties.Set(this, keyName, value);
}
