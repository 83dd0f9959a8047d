/// <summary>What the hints and tips over an item need to know of it.</summary>
public static class CellOverlays
{
    public const string UnknownIcon = "icons/unknown";

    private const int LastCurrencyOutput = 12;

    private static bool IsVisiting => MapHelper.Instance._homeMapType == Defs.HomeMapType.Explore;

    /// <summary>Null for a break output that is a currency.</summary>
    public static Sprite? IconOfOutput(int id) =>
        id > LastCurrencyOutput ? Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, id) : null;

    /// <summary>A time that keeps neighbouring hints out of step.</summary>
    public static float RandomSeconds(float least, float most) =>
        Rng.Cosmetic.Next((int)(least * 100), (int)(most * 100) + 1) / 100f;

    extension(Cell cell)
    {
        /// <summary>On the map that is shown; -1 for no limit.</summary>
        public int GathersAllowed => IsVisiting ? cell._data.ExploreGatherUpperLimitNum : cell._data.GatherCount;

        public int GathersDone =>
            IsVisiting ? ExploreOnlineHelper.Instance.GetCellCurGatherCountByPosIndex(cell._curPosIndex) : cell._curGatherCount;

        /// <summary>
        /// The top of the item's picture in the world, where hints stand: where a child at that point would stand, without
        /// a node of its own, since a wave of notices on an idle map keeps finding items that have had no hint yet.
        /// </summary>
        public Vector2 HintPoint
        {
            get
            {
                // The same product as a child's world, so that the point is the one that such a node gave.
                Matrix3x2 tag = Matrix3x2.Identity;
                tag.Translation = cell._rootDefaultPosition + new Vector2(0, cell._rootCollider.Size.Y);
                return (tag * cell.Node.World).Translation;
            }
        }

        /// <summary>The world point, at the item's foot, where its bar stands.</summary>
        public Vector2 BarPoint
        {
            get
            {
                const float lift = 0.2f;
                float left = cell.GetPositionOnOrientationBorder(GDefs.DirectionType.LeftBottom, false).X;
                float right = cell.GetPositionOnOrientationBorder(GDefs.DirectionType.RightTop, false).X;
                float bottom = cell.GetPositionOnOrientationBorder(GDefs.DirectionType.RightBottom, false).Y;
                return new Vector2((left + right) / 2, bottom + lift * MapHelper.Instance._gridHeight);
            }
        }
    }
}
