/// <summary>Names what the numbers in an item's row mean.</summary>
public static class CellKinds
{
    private const int VanishingOffer = 0;
    private const int EndlessOffer = 1;

    extension(TableCellData data)
    {
        /// <summary>A row without a template is never created.</summary>
        public bool HasTemplate => data.PrefabRes != MapLook.NoTemplate;

        public int GridCount => data.WidthGridNum * data.HeightGridNum;

        /// <summary>Production orders count it while it stands on the own map.</summary>
        public bool IsStock =>
            data.IsRole == 0 && Array.Exists(data.BreakOutput, static output => output is [BreakOutputs.Stock, ..]);

        public bool IsPayBox => data.ConsumeConvertGoods.Length > 0 && data.ConsumeConvertSettings.Length > 0;

        public int OfferSeconds => data.ConsumeConvertSettings[0];

        public bool HasEndlessOffer => data.IsPayBox && data.ConsumeConvertSettings[3] == EndlessOffer;

        public bool VanishesWhenOfferEnds => data.IsPayBox && data.ConsumeConvertSettings[3] == VanishingOffer;

        public bool IsTopRole => data.RoleLevelUpToCellID == -1;

        /// <summary>A figure, not a one-piece picture such as an egg.</summary>
        public bool HasLimbs => data.PrefabRes.StartsWith("roles/", StringComparison.Ordinal);

        public string FigureClips => data.HasLimbs ? "roles/figure" : "items/item";

        public bool IsRoleStone => data.AwakenRoleInfos is [1, ..];

        public int AwakenedRoleID => data.AwakenRoleInfos[4];
    }
}
