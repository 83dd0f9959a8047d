using Kind = Defs.RoleLevelUpConditionType;

/// <summary>How far a role has got with the condition in its row.</summary>
/// <param name="Subject">The item id or the currency that is asked for.</param>
public readonly record struct LevelUpCondition(Kind Kind, int Subject, int Have, int Need)
{
    public bool IsMet => Kind != Kind.None && Have >= Need;

    public static LevelUpCondition Of(Cell role) => role._data.RoleLevelUpConditionSettings switch
    {
        [(int)Kind.Cell, int id, int count] => new(Kind.Cell, id, ItemsAround(role, id).Count, count),
        [(int)Kind.Currency, int currency, int amount] =>
            new(Kind.Currency, currency, CurrencyHelper.Instance.GetCurrencyNum((Defs.CurrencyType)currency), amount),
        [(int)Kind.WorkCount, int count, ..] => new(Kind.WorkCount, 0, role._curWorkCountOnCurLevel, count),
        [(int)Kind.Time, int seconds, ..] => new(Kind.Time, 0, SecondsOnLevel(role), seconds),
        _ => new(Kind.None, 0, 0, 0),
    };

    /// <summary>Takes what is asked for, and answers the seconds until it has arrived.</summary>
    public float Pay(Cell role)
    {
        if (Kind == Kind.Currency)
            CurrencyHelper.Instance.SubCurrencyNum((Defs.CurrencyType)Subject, Need, Defs.ShopOpenUiType.HomeUpRoleCell);
        if (Kind != Kind.Cell)
            return 0;
        CellHelper.Instance.SuckUpCellsToCenterCell(role, ItemsAround(role, Subject), Need);
        return CellSuckUpState._flyDelay;
    }

    private static List<Cell> ItemsAround(Cell role, int id) =>
        CellHelper.Instance.GetCellListAroundCenterCellFromMinToMaxDistance(role, id);

    private static int SecondsOnLevel(Cell role) => (int)Math.Clamp(
        Funcs.ServerTime - role._curExistStartTimeOnCurLevel, 0, int.MaxValue);
}
