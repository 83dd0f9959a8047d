namespace Quarn.Game.Tests;

/// <summary>
/// What the features register for a pause, a return and a quit runs in its place among the save's steps, and only where it
/// belongs. A probe registered after the features' steps of each moment tells what those steps have done by then.
/// </summary>
public sealed class LeavingStepsTests : IDisposable
{
    private const string Leaving = "离开程序进入到后台!";
    private const string Entering = "进入程序状态更改为前台!";
    private const string OrdersStored = "[IAP] Storing";
    private const string Saved = "SaveManager.Instance.SaveLocalDatas";
    private const string Probe = "probe ";
    private const int Role = 799000001;
    private const double ClockSlackMilliseconds = 60_000;

    // Short of a long press.
    private const double HoldSeconds = 0.2;

    private static readonly TimeSpan Away = TimeSpan.FromHours(1);
    private static readonly (int Column, int Row) TreeGrid = (5, 5);

    private static readonly (Place Place, string Moment, string[] Expected)[] Rows =
    [
        (Place.Home, "pause", [
            "leaving home: shown, no reminders, clock on time", Leaving, "put down: put away, no reminders, clock on time",
            "left: put away, reminders set, clock on time", OrdersStored, Saved,
        ]),
        (Place.Home, "return",
            [Entering, "back: put away, no reminders, clock on time", OrdersStored, Saved, "after: clock on time"]),
        (Place.Home, "quit", ["put down: put away, no reminders, clock on time", OrdersStored, Saved]),
        (Place.House, "pause", ["left: shown, reminders set, clock on time", OrdersStored, Saved]),
        (Place.House, "return",
            [Entering, "back: put away, no reminders, clock on time", OrdersStored, Saved, "after: clock on time"]),
        (Place.House, "quit", [OrdersStored, Saved]),
        (Place.HomeCovered, "pause", [OrdersStored, Saved]),
        (Place.HomeCovered, "return", [OrdersStored, Saved, "after: clock behind"]),
        (Place.HomeCovered, "quit", [OrdersStored, Saved]),
        (Place.Launch, "pause", []),
        (Place.Launch, "return", ["after: clock behind"]),
        (Place.Launch, "quit", []),
    ];

    private readonly Player _player = new Island()
        .DefineItem(Role, "{ IsRole: 1, PrefabRes: 'roles/gardener', Icon: 'gardener', RoleAdditionSettings: [3, 60, 0, 0] }")
        .Items(Role, (3, 3)).Items(TestItems.Tree, TreeGrid)
        .Start(new LaunchOptions { Settings = """{ "Config": { "DevelopMode": true } }""" });

    private Thing _thing;

    public LeavingStepsTests()
    {
        SaveManager.RegisterLeavingHome(() => Note("leaving home"));
        SaveManager.RegisterPutDown(() => Note("put down"));
        SaveManager.RegisterForegroundChange(paused => Note(paused ? "left" : "back"));

        // Power short of its cap has a reminder to set.
        CurrencyHelper.Instance.SubCurrencyNum(Defs.CurrencyType.GatherPower, 1, Defs.ShopOpenUiType.None);
    }

    /// <summary>
    /// What is up when the moment comes. A touch that ends hides the small tips, so a tip and a selected item are never up
    /// together; and a minimised window ends the touch under way, so each is left up with no finger on it.
    /// </summary>
    public enum Thing
    {
        RoleList,
        TappedTree,
    }

    public enum Place
    {
        Home,
        HomeCovered,
        House,
        Launch,
    }

    public static TheoryData<Thing, Place, string, string[]> Moments
    {
        get
        {
            TheoryData<Thing, Place, string, string[]> moments = [];
            foreach (Thing thing in Enum.GetValues<Thing>())
            {
                foreach ((Place place, string moment, string[] expected) in Rows)
                    moments.Add(thing, place, moment, expected);
            }

            return moments;
        }
    }

    public void Dispose() => _player.Dispose();

    [Theory]
    [MemberData(nameof(Moments))]
    public void EachFeaturesStepRunsInItsPlaceAndOnlyWhereItBelongs(Thing thing, Place place, string moment, string[] expected)
    {
        _thing = thing;
        _player.Click(thing == Thing.RoleList ? "GatherPowerMainUI" : TreeGrid);
        _player.Wait(1);
        Assert.True(IsShown());

        // A return follows a pause taken at home, which has put everything away and set the reminders.
        if (moment == "return")
            _player.Minimise();
        Enter(place);
        int before = _player.Logged.Count;
        switch (moment)
        {
            case "pause":
                _player.Minimise();
                break;
            case "return":
                _player.Restore(Away);
                Note("after", withState: false);
                break;
            default:
                _player.Quit();
                break;
        }

        Assert.Equal(expected, _player.Logged.Skip(before).Select(static line => line.Message).Where(IsStep).Select(Shorten));
    }

    // A finger still on an item at a quit keeps it in hand under a tip that is up; a pause ends the touch first, and the
    // tip with it. The selection's frame goes with the item in hand; each time it goes, the probe on it notes whether the
    // tip is still up.
    [Fact]
    public void AtAQuitTheTipsHideBeforeTheItemInHandIsDropped()
    {
        _thing = Thing.RoleList;
        _player.Click("GatherPowerMainUI");
        _player.Wait(1);
        _player.Press(TreeGrid);
        _player.Wait(HoldSeconds);
        Assert.True(IsShown());
        Assert.NotNull(CellHelper.Instance._cellSelected.OrNull());

        List<bool> tipUpAtDrop = [];
        UIHelper.Instance._cellSelectedBase.Marker!.Add(new HiddenProbe(() => tipUpAtDrop.Add(IsShown())));
        _player.Quit();

        Assert.NotEmpty(tipUpAtDrop);
        Assert.False(tipUpAtDrop[^1]);
    }

    private static void Enter(Place place)
    {
        switch (place)
        {
            case Place.HomeCovered:
                ViewManager.Instance._sceneLoadingUI!.Node.Active = true;
                break;
            case Place.House:
                ViewManager.Instance._curSceneType = GDefs.SceneType.RoleScene;
                break;
            case Place.Launch:
                ViewManager.Instance._curSceneType = GDefs.SceneType.LaunchScene;
                break;
        }
    }

    private void Note(string step, bool withState = true)
    {
        string state = withState ? $"{(IsShown() ? "shown" : "put away")}, {Reminders()}, " : "";
        GFuncs.SLog($"{Probe}{step}: {state}{ClockState()}", isAlwaysPrint: true);
    }

    // The list closes with a short animation, which has begun once the tips are told to hide.
    private bool IsShown() => _thing == Thing.RoleList
        ? UIHelper.Instance._gatherPowerMainUI.Node.FindDescendant("RoleList") is { Active: true }
            && !Tweens.IsPlaying(nameof(Defs.CustomTweenType.RoleListAction))
        : CellHelper.Instance._cellSelected.OrNull() != null;

    private string Reminders() => _player.Host.Notices.Count > 0 ? "reminders set" : "no reminders";

    // Time away runs no frames, so only the return's step brings the server's clock up to the device's.
    private static string ClockState() =>
        Math.Abs(NetManager.Instance._serverUTCTime - Clock.UtcNow.ToUnixTimeMilliseconds()) < ClockSlackMilliseconds
            ? "clock on time" : "clock behind";

    private sealed class HiddenProbe(Action hidden) : Component
    {
        protected override void OnDisabled() => hidden();
    }

    private static bool IsStep(string line) =>
        line.StartsWith(Probe, StringComparison.Ordinal) || line.StartsWith(OrdersStored, StringComparison.Ordinal)
        || line is Leaving or Entering or Saved;

    private static string Shorten(string line) =>
        line.StartsWith(Probe, StringComparison.Ordinal) ? line[Probe.Length..]
        : line.StartsWith(OrdersStored, StringComparison.Ordinal) ? OrdersStored : line;
}
