using Source = Defs.IAPDataSourcesUiType;

namespace QuarnFramework;

/// <summary>Gives a paid order's goods. False when the order matches nothing that the feature sells.</summary>
public delegate bool OrderGrant(JObject completion);

public sealed partial class PurchaseManager
{
    // Each feature that sells registers its grant at boot, and what holds grants back while goods could not be saved.
    private static readonly PerRun<Dictionary<Source, OrderGrant>> GrantsBySource = new(() => []);
    private static readonly PerRun<List<Func<bool>>> GrantHolds = new(() => []);
    private static readonly PerRun<List<Action<JObject>>> FailureReports = new(() => []);

    /// <summary>Paid orders that no buyer waits for, and that have not been tried in this run.</summary>
    private readonly List<PurchasePayInfo> _heldOrders = [];

    /// <summary>Raised with the completion record once a feature has been given an order that no buyer waited for.</summary>
    public event Action<JObject>? OrderDispatched;

    /// <summary>The home scene sets this once its map is up, and clears it before the map goes.</summary>
    public bool AreGrantsAllowed { get; set; }

    // Goods granted at any other time would not reach the save.
    private bool CanGrant =>
        AreGrantsAllowed && IsInitialized()
        && SaveManager.Instance is { IsSavingAllowed: true, _rootSaveData.gameData.mapData.isMapAssetDatasTransformOver: true }
        && !GrantHolds.Value.Exists(static holds => holds());

    /// <summary>Makes <paramref name="grant"/> the one that gives the goods sold from <paramref name="source"/>.</summary>
    public static void RegisterGrant(Source source, OrderGrant grant) => GrantsBySource.Value[source] = grant;

    /// <summary>While <paramref name="holds"/> says so, kept orders wait: goods given then would not reach the save.</summary>
    public static void RegisterGrantHold(Func<bool> holds) => GrantHolds.Value.Add(holds);

    /// <summary>Is told of every completion that failed, to report it.</summary>
    public static void RegisterFailureReport(Action<JObject> report) => FailureReports.Value.Add(report);

    /// <summary>Where a completion's product stands among the consumables that are sold by index; -1 if nowhere.</summary>
    public static int ConsumableExIndexOf(JObject completion) =>
        completion.Text("productID") is { Length: > 0 } productID
            ? Settings.ConsumableEx.FindIndex(product => product.ID == productID)
            : -1;

    /// <summary>Whether a completion's table id names a row of <typeparamref name="T"/>, the table of the goods sold.</summary>
    public static bool SellsRow<T>(JObject completion) where T : CTableData =>
        TableManager.Instance.GetArrayDatasGroup<T>().ContainsKey(completion.Int("tableId", -1));

    /// <summary>Whether a feature has registered the grant for goods sold from <paramref name="source"/>.</summary>
    public static bool HasGrant(Source source) => GrantsBySource.Value.ContainsKey(source);

    /// <summary>Hands a completion to the feature that sold it. False if it failed, or no longer matches anything sold.</summary>
    public bool DispatchOrderCompletion(JObject completion)
    {
        GFuncs.SLog($"[IAP] Dispatching {GFuncs.ObjectToJsonString(completion)}");
        var source = completion.Enum("dataSourceUi", Source.None);
        if (!completion.Bool("success"))
        {
            foreach (Action<JObject> report in FailureReports.Value)
                report(completion);
            return false;
        }

        if (!Grant(source, completion))
        {
            Log.Warning($"[IAP] A paid order matches nothing on sale, and is kept: {GFuncs.ObjectToJsonString(completion)}");
            return false;
        }

        OrderDispatched?.Invoke(completion);
        return true;
    }

    // A grant that no feature has registered yet leaves the order kept, to be tried again.
    private static bool Grant(Source source, JObject completion) =>
        GrantsBySource.Value.TryGetValue(source, out OrderGrant? grant) && grant(completion);

    private void Hold(PurchasePayInfo order)
    {
        order.isRepaire = true;
        _heldOrders.Add(order);
        Run(DispatchWhenAllowed(order));
    }

    private IEnumerable<IWait?> DispatchWhenAllowed(PurchasePayInfo order)
    {
        while (_heldOrders.Contains(order))
        {
            if (CanGrant && IsGrantable((Source)order.dataSourceUi))
                DispatchHeld(order);
            yield return null;
        }
    }

    // An order waits for the feature that grants its goods; one from no source is tried, and matches nothing.
    private static bool IsGrantable(Source source) => source == Source.None || HasGrant(source);

    private void DispatchHeld(PurchasePayInfo order)
    {
        _heldOrders.Remove(order);
        Complete(order, DispatchOrderCompletion);
    }

    // One write holds the goods and the record's removal, however often the grant saves: a crash neither loses nor repeats it.
    private void Complete(PurchasePayInfo order, Func<JObject, bool> grant) => Preferences.AsOneWrite(() =>
    {
        bool isGranted = false;
        Guard.Run(() => isGranted = grant(order.ToCompletion()));
        if (isGranted)
        {
            DelPayPurchasePayInfoByProductID(order);
            SaveManager.Instance.SaveLocalDatas(skipVersionCode: true);
        }
        else
        {
            order.checkCount++;
        }

        SaveLocalPurchasePayInfo();
    });
}
