// Prosperity flies to its button; a spark flies from an area to the next one when that one opens.
public sealed partial class ElvesUIHelper
{
    public const string NextAreaFlyTemplate = "Prefabs/Elements/EssenceFlyTrailEffect";

    /// <summary>Seconds of flight per world unit between two areas.</summary>
    public const float NextAreaSecondsPerUnit = 0.5f;

    /// <summary>Flies prosperity from a point of the HUD. The counter is told when it lands.</summary>
    public void SetProsperityFlyEffect(Vector2 hudStart)
    {
        var effect = ResManager.Instantiate<CurrencyFlyEffect>(CurrencyFlyEffect.ProsperityTemplate, _uiCanvasRect);
        effect.SetFlyTargetInfo(hudStart, static () => Defs.CustomEventType.CurrencyNumModify.Dispatch(
            JsonArgs.Of(("currencyType", (int)Defs.CurrencyType.Prosperity))), isPolymerized: false);
    }

    /// <summary>Flies prosperity from an object of the house.</summary>
    public void SetProsperityFlyEffect(Node houseObject)
    {
        Camera house = ElvesHouseGestureHelper.Instance._touchGestures2D._camera;
        SetProsperityFlyEffect(_uiCamera.ScreenToWorld(house.WorldToScreen(houseObject.Position)));
    }

    /// <summary>A spark flies in a straight line from one area to the next, 0.5 s a unit, then calls back.</summary>
    public void PlayNextAreaUnlockFlyEffect(Node? from, Node? to, Action? callback)
    {
        Vector2 start = (from?.Get<ElvesBaseLand>()?._checkObj ?? from)?.Position ?? Vector2.Zero;
        Vector2 end = (to?.Get<ElvesBaseLand>()?._checkObj ?? to)?.Position ?? start;
        Node spark = ResManager.Instantiate(NextAreaFlyTemplate, _houseRoot);
        spark.Position = start;
        float seconds = Vector2.Distance(start, end) * NextAreaSecondsPerUnit;
        spark.TweenPosition(end, seconds).WithEase(Ease.Linear).WithTarget(spark).OnComplete(() =>
        {
            GFuncs.SLog("飞行完毕");
            callback?.Invoke();
            spark.DestroyLater();
        });
    }

    [Template(NextAreaFlyTemplate)]
    private static Node CreateNextAreaSpark()
    {
        var node = new Node("NextAreaSpark");
        node.Add(MapLook.Sprite("effects/sparkle", SortingLayer.Air, MapLook.EffectOrder));
        Effects.Attach(Effects.Trail, node);
        return node;
    }
}
