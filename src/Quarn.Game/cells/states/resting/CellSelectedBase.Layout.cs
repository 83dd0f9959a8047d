public sealed partial class CellSelectedBase
{
    public const string TemplatePath = "Prefabs/UI/CellSelectedBase";

    /// <summary>Has a marker in every colour for each footprint of the item table.</summary>
    [Template(TemplatePath)]
    private static Node Create()
    {
        var frame = new Node(nameof(CellSelectedBase));
        IEnumerable<TableCellData> items = TableManager.Instance.GetArrayDatasGroup<TableCellData>()!.Values;
        // Items share footprints, so Distinct leaves one node for each size, such as "2X1" for
        // width 2 and height 1. Init keys its dictionaries by these node names, and lookups build
        // the same key through SizeName.
        foreach ((int width, int height) in items.Select(static item => (item.WidthGridNum, item.HeightGridNum)).Distinct())
        {
            var size = new Node(SizeName(width, height), frame);
            foreach (string color in (ReadOnlySpan<string>)["Green", "Red", "Black"])
            {
                var marker = new GroundFrame($"map/frame-{color.ToLowerInvariant()}", width, height);
                // Starts inactive, as Show turns on a single marker at a time.
                new Node(color, size) { Active = false }.Add(marker);
            }
        }

        frame.Add<CellSelectedBase>();
        return frame;
    }
}
