using static Defs;

public sealed partial class CurrencyHelper
{
    /// <summary>As an old amount: the amount at the time of the call.</summary>
    public const int CurrentAmount = -1;

    /// <summary>
    /// Flies a coin or a diamond from a point of the UI's world to its counter, and announces the change when it lands. Call it
    /// first, then add without the event.
    /// </summary>
    public void PlayCurrencyFlyEffect(
        Vector2 startPosition, CurrencyType kind, int oldNum = CurrentAmount, bool isPolymerized = false)
    {
        if (kind is not (CurrencyType.Coin or CurrencyType.Diamond))
            return;
        int before = oldNum == CurrentAmount ? GetCurrencyNum(kind) : oldNum;
        string template = kind == CurrencyType.Coin ? CurrencyFlyEffect.CoinTemplate : CurrencyFlyEffect.DiamondTemplate;
        ResManager.Instantiate<CurrencyFlyEffect>(template)
            .SetFlyTargetInfo(startPosition, () => SendEventCurrencyNumModify(kind, before), isPolymerized);
    }

    /// <summary>Flies a new role's bonus to its power gauge, whose limit follows when it lands.</summary>
    public void PlayPowerFlyEffect(Vector2 startPosition, CurrencyType kind, int cellID, bool isPolymerized = false)
    {
        if (kind is not (CurrencyType.GatherPower or CurrencyType.ExplorePower))
            return;
        CurrencyFlyEffect effect = ResManager.Instantiate<CurrencyFlyEffect>(CurrencyFlyEffect.PowerTemplate);
        effect._currencyType = kind;
        effect.SetFlyTargetInfo(
            startPosition,
            () => CustomEventType.AdditionModifyEvent.Dispatch(JsonArgs.Of(("isRole", true), ("dataID", cellID))),
            isPolymerized);
    }
}
