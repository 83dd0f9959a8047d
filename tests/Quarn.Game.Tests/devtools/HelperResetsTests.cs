/*
 * Checks the order in which HelperResets drops the singleton helpers, and that a dropped helper is
 * made anew when next asked for. One test starts the game and compares the registered types with a
 * written list; the others start a bare App and register small helpers of their own. Those derive
 * from Logged, which adds its name to the static Dropped list on Destroy, so that list shows the
 * order of the drops and must be cleared before a run that reads it.
 */
using System.Reflection;

namespace Quarn.Game.Tests;

/// <summary>The reset of the game: the helpers that the features register, dropped in one fixed order.</summary>
public sealed class HelperResetsTests
{
    // The order in which the reset drops them; the features register them wherever they like.
    private static readonly string[] ResetOrder =
    [
        "AccountHelper", "ActivityHelper", "CurrencyHelper", "DailyTaskHelper", "DotEvtHelper", "ExploreHelper",
        "ExploreOnlineHelper", "FacebookHelper", "GatherPowerHelper", "GoodsMapHelper", "GoodsOrderHelper", "HangUpHelper",
        "HangUpAltarHelper", "IAPGiftHelper", "IAPShopHelper", "MailHelper", "NotificationHelper", "ShopHelper",
        "TaskTimeActivityHelper", "TimeActivityHelper", "TimeActivityShopHelper", "OperationRewardHelper",
    ];

    private static readonly List<string> Dropped = [];

    [Fact]
    public void EveryFeatureRegistersItsHelpersAndTheResetMakesEachOfThemAfresh()
    {
        using Player player = Tables.Start();
        // A place with no helper is null in Order. Turning it into void makes the comparison below
        // fail with "Void" at that place, where reading the name of null would throw.
        Type[] order = [.. HelperResets.Order.Select(static type => type ?? typeof(void))];
        Assert.Equal(string.Join(", ", ResetOrder), string.Join(", ", order.Select(static type => type.Name)));

        object[] before = [.. order.Select(InstanceOf)];
        GMToolMainUI.SingletonHelperDestroy();
        Assert.All(order.Zip(before), static pair => Assert.NotSame(pair.Second, InstanceOf(pair.First)));
        Assert.True(Funcs.IsGameLaunch());
    }

    [Fact]
    public void HelpersDropInTheirPlacesOrderWhateverTheOrderOfRegistrationAndTheStepsAfterwardsFollow()
    {
        using App app = App.Start();
        Dropped.Clear();
        HelperResets.RegisterAfterwards(static () => Dropped.Add("afterwards"));
        // Registered from the last place to the first, so the expected order can come only from
        // the places. First is registered twice in its own place, which is accepted and still
        // drops it once.
        HelperResets.Register<Last>(ResetHelper.OperationReward);
        HelperResets.Register<Middle>(ResetHelper.Mail);
        HelperResets.Register<First>(ResetHelper.Account);
        HelperResets.Register<First>(ResetHelper.Account);
        // Only Middle is asked for before the run, yet all three are expected to log a drop.
        Middle middle = Middle.Instance;

        HelperResets.Run();

        Assert.Equal(["First", "Middle", "Last", "afterwards"], Dropped);
        Assert.NotSame(middle, Middle.Instance);
        // An unregistered place keeps its slot, so the enum's number still works as an index.
        Assert.Null(HelperResets.Order.ElementAt((int)ResetHelper.Currency));
    }

    [Fact]
    public void APlaceTakenByAnotherHelperIsRefused()
    {
        using App app = App.Start();
        HelperResets.Register<First>(ResetHelper.Shop);
        var refused = Assert.Throws<InvalidOperationException>(static () => HelperResets.Register<Middle>(ResetHelper.Shop));
        Assert.Contains("Shop is taken by First; Middle", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The type is known only at run time, so Instance is read by reflection. It is taken from the
    /// closed Singleton type because GetProperty does not return inherited static members unless
    /// asked to flatten the hierarchy.
    /// </summary>
    private static object InstanceOf(Type helper) =>
        typeof(Singleton<>).MakeGenericType(helper).GetProperty("Instance", BindingFlags.Public | BindingFlags.Static)!
            .GetValue(null)!;

    private abstract class Logged<T> : Singleton<T>
        where T : Logged<T>
    {
        public override void Destroy()
        {
            // The constraint makes T the concrete helper, so this logs "First" and not the name of
            // the generic base.
            Dropped.Add(typeof(T).Name);
            base.Destroy();
        }
    }

    private sealed class First : Logged<First>
    {
        private First() { }
    }

    private sealed class Middle : Logged<Middle>
    {
        private Middle() { }
    }

    private sealed class Last : Logged<Last>
    {
        private Last() { }
    }
}
