/*
 * Flies a currency icon to its HUD counter and runs a callback when it lands. A template method
 * builds the node with a starting kind, which a caller may replace before it calls
 * SetFlyTargetInfo. That method hangs the node on the counter found by FlyTargets, sets the icon
 * at the start point and hands over to FlyToTargetIcon. The tweens there bring the icon's local
 * position to zero, which is the counter itself, and Land then invokes the callback and discards
 * the node.
 */
using static Defs;

/// <summary>A currency's icon that flies from a screen to its counter on the HUD.</summary>
public sealed class CurrencyFlyEffect : Component
{
    public const string CoinTemplate = "Prefabs/UI/CurrencyFlyCoinEffect";
    public const string DiamondTemplate = "Prefabs/UI/CurrencyFlyDiamondEffect";
    public const string PowerTemplate = "Prefabs/UI/CurrencyFlyPowerEffect";
    public const string ProsperityTemplate = "Prefabs/Elements/ProsperityFlyTrailEffect";

    private const float Speed = 100;
    private const float PowerSpeed = 45;

    // Flights are timed by the counter's distance from the world's origin, with the HUD this far in front of it.
    private const float HudDepth = 70;

    private const int ScatterPixels = 300;
    private const float ScatterSeconds = 0.5f;
    private const float IconSide = 56;

    /// <summary>
    /// Sprite, target and speed are read from this when the flight starts, so a change must come
    /// before SetFlyTargetInfo. The power template starts as GatherPower, and PlayPowerFlyEffect
    /// overwrites it for ExplorePower.
    /// </summary>
    public CurrencyType _currencyType;

    private RectNode _flayObject = null!;
    private GDefs.Callback? _callback;

    private bool IsPower => _currencyType is CurrencyType.GatherPower or CurrencyType.ExplorePower;

    /// <summary>Starts the flight. One of a crowd (<paramref name="isPolymerized"/>) scatters first.</summary>
    public void SetFlyTargetInfo(Vector2 startWordPosition, GDefs.Callback? callback, bool isPolymerized)
    {
        _flayObject.Require<Image>().Sprite = Funcs.GetCurrencyIconByType(_currencyType);
        Node? target = FlyTargets.Of(_currencyType);
        // The node goes to the counter first and the icon is placed afterwards in world space; in
        // the reverse order, moving the parent would carry the icon away from its start point.
        Node.SetParent(target);
        Node.LocalPosition = Vector2.Zero;
        _flayObject.Active = target != null;
        if (target != null)
            _flayObject.Position = startWordPosition;
        _callback = callback;
        FlyToTargetIcon(isPolymerized);
    }

    [Template(CoinTemplate)]
    private static Node CreateCoin() => new CurrencyFlyEffect { _currencyType = CurrencyType.Coin }.Layout();

    [Template(DiamondTemplate)]
    private static Node CreateDiamond() => new CurrencyFlyEffect { _currencyType = CurrencyType.Diamond }.Layout();

    [Template(PowerTemplate)]
    private static Node CreatePower() => new CurrencyFlyEffect { _currencyType = CurrencyType.GatherPower }.Layout();

    [Template(ProsperityTemplate)]
    private static Node CreateProsperity() => new CurrencyFlyEffect { _currencyType = CurrencyType.Prosperity }.Layout();

    private RectNode Layout() => Ui.Box(nameof(CurrencyFlyEffect), Ui.Icon("Icon", null, IconSide).Bind(out _flayObject))
        .With(this).OnOwnCanvas(FlyTargets.SortingOrder);

    private void FlyToTargetIcon(bool isPolymerized)
    {
        // At the world's origin the distance is 70, so a coin takes 70 / 100 = 0.7 s and power 70
        // / 45, about 1.56 s. Without a counter the time is 0 and the icon hidden, but Land is
        // still queued, so the callback is not lost.
        float seconds = Node.Parent == null ? 0 : new Vector3(Node.Position, HudDepth).Length() / (IsPower ? PowerSpeed : Speed);
        Sequence flight = Tweens.Sequence();
        if (isPolymerized)
        {
            Vector2 aside = _flayObject.Position + new Vector2(Scatter(), Scatter());
            flight.Append(_flayObject.TweenPosition(aside, ScatterSeconds).WithEase(Ease.InOutCubic));
        }

        if (IsPower && !isPolymerized)
        {
            // X and Y ease differently over the same time, which bends the path; a scattered icon
            // takes the straight branch instead.
            flight.Append(_flayObject.TweenLocalPositionX(0, seconds).WithEase(Ease.OutCubic))
                .Join(_flayObject.TweenLocalPositionY(0, seconds).WithEase(Ease.InOutCubic));
        }
        else
        {
            flight.Append(_flayObject.TweenLocalPosition(Vector2.Zero, seconds).WithEase(Ease.InOutQuad));
        }

        flight.Call(Land);
    }

    private static float Scatter() => GFuncs.GetRandomNumBetween(-ScatterPixels, ScatterPixels) / Screen.PixelsPerUnit;

    private void Land()
    {
        GFuncs.SLog($"{_currencyType} has reached its counter");
        _callback?.Invoke();
        Node.DestroyLater();
    }
}
