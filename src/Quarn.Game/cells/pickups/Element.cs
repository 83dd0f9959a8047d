using static Defs;

/// <summary>
/// A pickup: a label that rises and fades where it is, or an icon that flies to the HUD. Labels of score and power pay at once.
/// A flying currency is paid as it leaves and announced as it lands, so that its counter counts up then.
/// </summary>
public sealed partial class Element : Component
{
    private const float CapacityDelay = 0.65f;
    private const float RoleExpDelay = 1;
    private const float PopSeconds = 0.3f;
    private const float RiseSeconds = 1.2f;
    private const float RiseUnits = 1;

    private Image _iconImage = null!;
    private Label _numText = null!;
    private CanvasGroup _canvasGroup = null!;

    public int _instanceID { get; private set; } = -1;
    public ElementType _elementType { get; private init; } = ElementType.None;
    public int _num { get; private set; }

    /// <summary>Runs when a worker or an event's score lands.</summary>
    public GDefs.Callback? _flyOverCallback { get; set; }

    private static CurrencyHelper Currencies => CurrencyHelper.Instance;

    public void Init(int instanceID, Vector2 position, JObject? jsonArgs, Cell? cell, Block? block)
    {
        _instanceID = instanceID;
        _num = jsonArgs.Int("num");
        Node.Position = position + new Vector2(0, jsonArgs.Float("yOffset"));
        if (IsLabel(_elementType))
            ShowLabel();
        else
            FlyToTarget(cell?._data.ID ?? block?._data.ID ?? -1, jsonArgs.Float("reduceSecond"));
    }

    /// <summary>Pops in after the delay, rises, fades and goes.</summary>
    public void ResetAutoDestroyAction(float delay)
    {
        const float fadeSeconds = RiseSeconds / 2;
        if (!IsLabel(_elementType))
            return;
        Node.LocalScale = Vector2.Zero;
        Restart(CustomTweenType.ElementAutoDestroyDelay)
            .Insert(delay, Node.TweenScale(1, PopSeconds).WithEase(Ease.OutBack))
            .Insert(delay, Node.TweenPositionY(Node.Position.Y + RiseUnits, RiseSeconds))
            .Insert(delay + fadeSeconds, _canvasGroup.TweenAlpha(0, fadeSeconds))
            .OnComplete(Delete);
    }

    private static bool IsLabel(ElementType type) =>
        type is ElementType.Score or ElementType.Combo or ElementType.GatherPower or ElementType.ExplorePower
            or ElementType.CoinCapacity or ElementType.WoodCapacity or ElementType.ActivityScore or ElementType.RoleExp;

    private void ShowLabel()
    {
        (_numText.Text, float delay) = _elementType switch
        {
            ElementType.CoinCapacity => (Funcs.GetLang("LANG_GOODS_JINKU_DESC_0", _num), CapacityDelay),
            ElementType.WoodCapacity => (Funcs.GetLang("LANG_GOODS_ZAHUOPU_DESC_0", _num), CapacityDelay),
            ElementType.RoleExp => ($"{_num}", RoleExpDelay),
            _ => ($"{_num}", 0),
        };
        if (_elementType == ElementType.Score)
            Currencies.AddCurrencyNum(CurrencyType.Score, _num, CurrencyAddSourceType.None);
        else if (_elementType == ElementType.GatherPower)
            Pay(CurrencyType.GatherPower, announce: true);
        else if (_elementType == ElementType.ExplorePower)
            Pay(CurrencyType.ExplorePower, announce: true);
        ResetAutoDestroyAction(delay);
    }

    private void Pay(CurrencyType kind, bool announce) =>
        Currencies.AddCurrencyNum(kind, _num, CurrencyAddSourceType.HomeMap, ignoreUpperLimitNum: true, announce);

    private Sequence Restart(CustomTweenType timer)
    {
        string id = $"{timer}{_instanceID}";
        Tweens.Kill(id);
        return Tweens.Sequence().WithId(id);
    }

    private void Delete() => ElementHelper.Instance.DeleteElement(this);
}
