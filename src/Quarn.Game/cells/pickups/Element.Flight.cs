/*
 * Flies a pickup's icon to its place on the HUD and applies the gain at the moment its kind calls
 * for. FlyToTarget fills in a missing picture, moves the node under its HUD target if it has one,
 * and picks what runs at takeoff and at landing. FlyAnimation then plays one sequence: wait, first
 * callback, curve, second callback, and Burst, which deletes the pickup. The move to the HUD must
 * come first, since the curve is laid out in the parent's space and ends at its origin.
 */
using static Defs;

public sealed partial class Element
{
    private const float _flySpeed = 3;
    private const float PixelsPerSecond = 500 * _flySpeed;
    private const int LeastSwing = 200;
    private const int MostSwing = 260;
    private const int CurveSegments = 30;
    private const float WorkerDelay = 0.5f;
    private const float BurstScale = 2;
    private const float BurstSeconds = 0.2f;

    /// <summary>Swings out, curves in to the parent's origin and bursts there.</summary>
    public void FlyAnimation(float preDelay, Action? preCallback, Action? overCallback)
    {
        int outward = GFuncs.GetRandomNumBetween(LeastSwing, MostSwing);
        int sideways = GFuncs.GetRandomNumBetween(LeastSwing, MostSwing);
        Vector2 start = Node.LocalPosition;
        // A zero vector has no direction and would normalize to NaN, so a pickup already at the
        // origin swings to the right.
        Vector2 away = start == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(start);
        // From (300, 400) the direction is (0.6, 0.8). With 200 outward and 250 sideways, the
        // control point is (420 + 250, 560) = (670, 560).
        Vector2 control = start + away * outward + new Vector2(start.X > 0 ? sideways : -sideways, 0);
        List<Vector2> path = GFuncs.CalculateCubicBezierPoints(CurveSegments, start, control, Vector2.Zero);
        // An estimate from the distance and both swings, not the curve's true length: (500 + 200 +
        // 250) / 1500 is about 0.63 seconds.
        float seconds = (start.Length() + outward + sideways) / PixelsPerSecond;
        Restart(CustomTweenType.ElementFly)
            .Wait(preDelay)
            .Call(preCallback)
            .Append(Node.TweenLocalPath(path, seconds).WithEase(Ease.InCubic))
            .Call(overCallback)
            .Call(Burst);
    }

    private static void CutFactoryTime(float seconds)
    {
        foreach (TableBlockData row in TableManager.Instance.GetArrayDatasGroup<TableBlockData>().Values)
        {
            if (row.IsBeingMade)
                BlockHelper.Instance.CutCDSecondsOnBlockStudioFreeBlock(seconds, row.ID);
        }

        // Shown once for all blocks, in whole seconds: a cut of 90.5 shows as 90, while the blocks
        // get the full 90.5.
        UIHelper.Instance._blockStudioMainUI.ShowCutBlockStudioTimeAnimation((int)seconds);
    }

    private void FlyToTarget(int goodsID, float factorySeconds)
    {
        // Kinds whose layout already gave them an icon keep it.
        if (_iconImage.Sprite == null)
            Funcs.SetGoodsIconByType(_iconImage, _elementType == ElementType.Block ? GoodsType.Block : GoodsType.Cell, goodsID);
        if (FlyTargets.Of(_elementType) is { } target)
            MoveOntoHud(target);

        switch (_elementType)
        {
            case ElementType.Worker:
                FlyAnimation(WorkerDelay, null, () => _flyOverCallback?.Invoke());
                break;
            case ElementType.Stock:
                FlyAnimation(0, () => CollectStock(goodsID), null);
                break;
            case ElementType.Block:
                FlyAnimation(0, null, static () => CustomEventType.BlockNumModify.Dispatch());
                break;
            case ElementType.BlockStudioTime:
                FlyAnimation(0, null, () => CutFactoryTime(factorySeconds));
                break;
            default:
                FlyCurrency();
                break;
        }
    }

    private void CollectStock(int stockID)
    {
        GoodsOrderHelper.Instance.AddStockToSaveData(stockID, _num);
        OrderMainUI.Refresh();
    }

    private void FlyCurrency()
    {
        CurrencyType kind = _elementType switch
        {
            ElementType.Coin => CurrencyType.Coin,
            ElementType.Diamond => CurrencyType.Diamond,
            ElementType.Wood => CurrencyType.Wood,
            ElementType.Magic => CurrencyType.Magic,
            ElementType.Sand => CurrencyType.Sand,
            _ => CurrencyType.ActivityScore,
        };
        // Read before takeoff, because Pay changes the amount without announcing it. The landing
        // event needs the old number.
        int before = Currencies.GetCurrencyNum(kind);
        FlyAnimation(0, () => Pay(kind, announce: false), () =>
        {
            Currencies.SendEventCurrencyNumModify(kind, before);
            if (kind == CurrencyType.ActivityScore)
                _flyOverCallback?.Invoke();
        });
    }

    private void MoveOntoHud(Node target)
    {
        // Converted while the node is still on the map and written back after the change of
        // parent, so that the icon takes off from where it was seen.
        Vector2 start = MapHelper.Instance._mainCamera.WorldTo(Camera.Ui, Node.Position);
        Node.SetParent(target);
        Node.Position = start;
        RectNode.OnOwnCanvas(FlyTargets.SortingOrder);
    }

    /// <summary>
    /// It needs a timer type of its own: Restart kills any tween with the same type and instance,
    /// and the flight's sequence is what calls this.
    /// </summary>
    private void Burst() => Restart(CustomTweenType.ElementFlyDestroy)
        .Append(Node.TweenScale(BurstScale, BurstSeconds))
        .Join(_canvasGroup.TweenAlpha(0, BurstSeconds))
        .OnComplete(Delete);
}
