public sealed partial class GameSettings
{
    public TableSettings Tables { get; } = new();

    /// <summary>What <see cref="TableManager"/> starts with.</summary>
    public sealed class TableSettings
    {
        /// <summary>
        /// TableManager copies this once, when it is created; any value but Json loads through
        /// TableAssetTemplate.
        /// </summary>
        public GDefs.TableDataStorageFormat DataFormat { get; set; } = GDefs.TableDataStorageFormat.Asset;
    }
}
