/// <summary>The name and description of one currency. Its ID is a CurrencyType.</summary>
public sealed class TableCurrencyData : TableNamedGoodsRecord;
