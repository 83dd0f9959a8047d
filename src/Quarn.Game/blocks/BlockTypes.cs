/// <summary>What a block type's row means to the factory.</summary>
public static class BlockTypes
{
    private const int NoCap = -1;

    extension(TableBlockData type)
    {
        /// <summary>The factory makes it by time, and it is never paid for.</summary>
        public bool IsFree => type.Currency == Defs.CurrencyType.None;

        public Defs.CurrencyType Currency => (Defs.CurrencyType)type.BlockStudioCurrency[0];

        public Defs.CurrencyType SpeedUpCurrency => (Defs.CurrencyType)type.BlockStudioFillSpeedUpPricePerSecond[0];

        /// <summary>How many more free blocks fit beside that stock.</summary>
        public int RoomBeside(int stock) => type.BlockStudioMaxNum == NoCap ? int.MaxValue : type.BlockStudioMaxNum - stock;

        /// <summary>A free type whose stock is not full, so that a cut in the factory's time helps it.</summary>
        public bool IsBeingMade =>
            type.IsFree && type.RoomBeside(BlockHelper.Factory.blockNums.GetValueOrDefault(type.ID)) > 0;

        /// <summary>The price of one block after that many purchases.</summary>
        public int PriceAfter(int purchases) => (int)Math.Min(
            type.BlockStudioCurrency[1] + (long)type.BlockStudioCurrency[2] * purchases, type.BlockStudioCurrency[3]);

        public int SpeedUpPrice(double secondsLeft) =>
            (int)Math.Ceiling(Math.Max(secondsLeft, 0) * type.BlockStudioFillSpeedUpPricePerSecond[1]);
    }
}
