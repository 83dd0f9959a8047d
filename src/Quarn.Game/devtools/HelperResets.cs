/// <summary>The plain helpers that a reset of the game drops, in the order in which they are dropped.</summary>
public enum ResetHelper
{
    Account,
    Activity,
    Currency,
    DailyTask,
    DotEvt,
    Explore,
    ExploreOnline,
    Facebook,
    GatherPower,
    GoodsMap,
    GoodsOrder,
    HangUp,
    HangUpAltar,
    IAPGift,
    IAPShop,
    Mail,
    Notification,
    Shop,
    TaskTimeActivity,
    TimeActivity,
    TimeActivityShop,
    OperationReward,
}

/// <summary>
/// What the reset of the game drops, as the features register it at boot: each feature names its own helpers, and the
/// order is the one of <see cref="ResetHelper"/>, whatever the order of registration.
/// </summary>
public static class HelperResets
{
    private static readonly int Count = Enum.GetValues<ResetHelper>().Length;

    private static readonly PerRun<Registered?[]> Helpers = new(static () => new Registered?[Count]);
    private static readonly PerRun<List<Action>> AfterwardSteps = new(static () => []);

    /// <summary>The type registered at each place of the order; null where no feature has registered one.</summary>
    public static IEnumerable<Type?> Order => Helpers.Value.Select(static helper => helper?.Type);

    /// <summary>Drops the current instance of <typeparamref name="T"/> at <paramref name="place"/> of the reset.</summary>
    public static void Register<T>(ResetHelper place)
        where T : Singleton<T>
    {
        Registered?[] helpers = Helpers.Value;
        if (helpers[(int)place] is { } taken && taken.Type != typeof(T))
        {
            throw new InvalidOperationException(
                $"The reset's place {place} is taken by {taken.Type.Name}; {typeof(T).Name} cannot take it too.");
        }

        helpers[(int)place] = new Registered(typeof(T), static () => Singleton<T>.Instance.Destroy());
    }

    /// <summary>Runs after every helper has been dropped, on the fresh instances, in the order registered.</summary>
    public static void RegisterAfterwards(Action step) => AfterwardSteps.Value.Add(step);

    /// <summary>Drops the registered helpers in their order, then runs the steps that follow.</summary>
    public static void Run()
    {
        foreach (Registered? helper in Helpers.Value)
            helper?.Destroy();
        foreach (Action step in AfterwardSteps.Value)
            step();
    }

    private sealed record Registered(Type Type, Action Destroy);
}
