namespace QuarnFramework;

/// <summary>A table as a packaged asset. Nothing is packed here, so the asset holds the text of the table's file.</summary>
public sealed record TableAssetTemplate(string _jsonName, string _jsonContent)
{
    /// <exception cref="ContentException">The table is not shipped.</exception>
    public static TableAssetTemplate Load(string name) =>
        new(name, FileManager.Instance.LoadFile(TableManager.FileOf(name), fromStreamingAssets: true));
}
