using System.Runtime.CompilerServices;
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Changes scenes and opens dialogs, and keeps a weak hold on every node that it sees.</summary>
internal sealed class MemoryRun(Player player, Action draw)
{
    // A few long frames do all that many short ones would, and leave the run bearably short.
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan SceneChange = TimeSpan.FromSeconds(20);

    private static readonly Func<ViewManager, View>[] Screens =
    [
        static views => views.ShowDialog<SettingDialog>(),
        static views => views.ShowDialog<GoodsMapDialog>(),
        static views => views.ShowLayer<ShopLayer>(),
        static views => views.ShowLayer<IAPShopLayer>(),
        static views =>
        {
            DailyTaskHelper.Instance.CheckDailyTaskOpen(bForce: true);
            return views.ShowDialog<DailyTaskDialog>();
        },
        static views => views.ShowDialog<GoodsOrderDialog>(),
        static views => views.ShowDialog<HangUpDialog>(),
        static views => views.ShowDialog<AutoGatherDialog>(),
        static views => views.ShowDialog<ExchangePowerDialog>(),
        static views => views.ShowDialog<MonthCardDialog>(),
        static views => views.ShowDialog<RVCommonDialog>(),
        static views => views.ShowDialog<RateUsDialog>(),
        static _ => AlertDialog.Notice($"Notice {Rng.Range(0, int.MaxValue)}"),
    ];

    private readonly ConditionalWeakTable<Node, string> _seen = [];
    private int _opened;

    public static int ScreenCount => Screens.Length;

    public static (int Nodes, int Tweens, int Listeners) Counts =>
        (Stage.Nodes(includeInactive: true).Count(), Tweens.Count, EventManager.Instance.ListenerCount);

    public void ChangeScene()
    {
        Look();
        ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene, null);
        player.Skip(SceneChange);
        player.WaitForMap();
    }

    public void OpenAndCloseDialog()
    {
        View view = Screens[_opened++ % Screens.Length](ViewManager.Instance);
        player.Skip(Moment);
        Look(view.Node);
        view.ShowDisappearAni();
        player.Skip(Moment);

        // A notice that the screen opened would rightly hold on to it.
        ViewManager.Instance.CloseAllDialogs();
        player.Skip(Moment);
    }

    /// <summary>Collects the garbage, and answers the paths of the destroyed nodes that something still holds.</summary>
    public List<string> Survivors()
    {
        // The renderer holds what it drew last until it draws again.
        draw();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return [.. _seen.Where(static entry => !entry.Key.IsAlive()).Select(static entry => entry.Value)];
    }

    private void Look(Node? root = null)
    {
        draw();
        foreach (Node node in root?.Subtree(includeInactive: true) ?? Stage.Nodes(includeInactive: true))
            _seen.GetValue(node, static node => node.Path);
    }
}
