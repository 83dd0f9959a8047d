using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal sealed partial class SoakRun
{
    private const int PatienceSeconds = 30;
    private const int MostPressesToLeave = 300;
    private const int MostFaultsShown = 8;
    private const int LoginFrames = 3;
    private const double ReplySeconds = 0.5;

    private static readonly Vector2[] CoverProbes = [new(0.02f, 0.5f), new(0.5f, 0.5f)];

    private static bool IsMapCovered => Views.IsActiveDialogOrLayer() || Cover() != null;

    /// <summary>A graphic that takes touches and is as wide as the screen, such as the dimming behind a dialog.</summary>
    private static Graphic? Cover() => CoverProbes.Select(static probe => UiHitTest.At(Screen.Size * probe))
        .FirstOrDefault(static hit => hit?.Node is RectNode node && node.ScreenRect().Size.X >= Screen.Width - 1);

    private static void Report(IEnumerable<string> faults)
    {
        if (faults.Take(MostFaultsShown).ToList() is [_, ..] found)
            throw new HarnessException(string.Join(Environment.NewLine, found));
    }

    /// <summary>What must hold after every action. The harness itself fails on a logged error.</summary>
    private void Check()
    {
        ScreensSeen.UnionWith(OpenViews.Select(static view => view.TemplateName));
        if (Views._waitingPanelRef < 0)
            Report(["A wait was ended more often than it was begun."]);
        if (HasMap)
            Report([.. MapAudit.Faults(), .. SaveAudit.CounterFaults()]);
    }

    /// <summary>What keeps the player from touching a map at rest.</summary>
    private IEnumerable<string> Unrest()
    {
        if (Views._waitingPanelRef != 0)
            return ["The waiting panel stays up."];
        if (!HasMap || !Player.IsMapTouchable)
            return ["Touch does not come back."];
        return MapAudit.Unrest();
    }

    /// <summary>Waits for the map, and answers whatever the launch asks on the way.</summary>
    private void WaitForArrival(Func<bool>? hasArrived = null)
    {
        for (int frame = 1; !(hasArrived?.Invoke() ?? HasMap); frame++)
        {
            if (frame > PatienceSeconds * Time.DefaultFrameRate)
                Report(["The map does not come."]);
            if (frame % Time.DefaultFrameRate == 0 && Player.ShowsMove)
            {
                // A lesson may cover the way out, as the house's on its Island button.
                Note($"follow the lesson {Player.GuidedStep} on the way");
                Player.MakeShownMove();
            }
            else if (frame % Time.DefaultFrameRate == 0 && Views.IsActiveDialogOrLayer())
                PressControl();
            else if (frame % Time.DefaultFrameRate == 0 && Player.CanLeaveHouse)
            {
                // The elves house is a side trip: rest is on the island.
                Note("leave the elves house");
                Player.LeaveHouse();
            }
            else if (frame % Time.DefaultFrameRate == 0 && Player.IsInHouse)
            {
                // A panel of the house's own, such as its list of styles, stands over the way out.
                PressToLeave();
            }

            Player.WaitFrames();
        }
    }

    /// <summary>Takes the hand away and closes every screen. All must then come to rest, and the map be touchable.</summary>
    private void ComeToRest()
    {
        Note("come to rest");
        LetGo();
        for (int presses = 0; !IsAtRest(); presses++)
        {
            if (presses == MostPressesToLeave)
                Report([$"There is no way out of {Cover()?.Node.Path ?? OpenViews.LastOrDefault()?.TemplateName}."]);
            PressToLeave();
        }

        if (Player.IsGuided)
            return;
        if (Map._blockEditMode)
            Report(["Block edit mode is on without its screen."]);
        if (Views._queueIsRuning)
            Report(["The queue of pop-ups waits for a screen that is not there."]);
        if (_beginning != Beginning.Newcomer && IsFreePlay && Map.IsOwnMap && !GrownSave.IsGrown)
        {
            Note("grow the save again");
            GrownSave.Grow(Player, _dice, guided: false);
        }
    }

    /// <summary>Whatever the flags say, a press on a map at rest must take hold of an item.</summary>
    private void ProveTouch()
    {
        ComeToRest();
        Player.Wait(1);
        if (!IsFreePlay || !Map.IsSavedMap || ItemsInView().FindAll(IsBare) is not [_, ..] items)
            return;
        Vector2 point = PointOf(OneOf(items)._curPosIndex);
        Note($"try the touch at {point:F0}");
        Player.Press(point);
        Player.WaitFrames(2);
        bool isHeld = Cells._cellSelected.IsAlive() || BubbleHelper.Instance._bubbleSelected.IsAlive();
        Player.Release();
        if (!isHeld)
            Report(["A press on an item selects nothing."]);

        // An entrance's walls drawn over an item take the press, on purpose: their tap must not also select what lies behind.
        static bool IsBare(Cell cell) => cell.IsCurStatusState(Defs.CellStatusState.Actived)
            && cell.IsCurActionState(Defs.CellActionState.Idle) && UiHitTest.At(PointOf(cell._curPosIndex)) == null
            && !IsBehindEntrance(cell, PointOf(cell._curPosIndex));
    }

    /// <summary>Whether, in the order in which the game looks, an entrance's walls are hit before the item.</summary>
    internal static bool IsBehindEntrance(Cell cell, Vector2 point)
    {
        Camera camera = GestureHelper.Instance._touchGestures2D._camera;
        Vector2 world = camera.ScreenToWorld(point);
        foreach (Collider hit in Picking.AtScreen(point, camera))
        {
            if (hit.Node.GetInAncestors<Entrance>()?.KeepsPressAt(world) == true)
                return true;
            if (hit.Node.Parent?.Parent?.Get<Cell>() == cell)
                return false;
        }

        return false;
    }

    /// <summary>Waits until nothing moves, and answers whether the map is then clear of screens.</summary>
    private bool IsAtRest()
    {
        WaitForArrival();
        for (int frame = 0; frame < PatienceSeconds * Time.DefaultFrameRate && Unrest().Any(); frame++)
        {
            // An entrance tapped just before may take the player into the elves house only now: leave it again first.
            if (Player.IsHouseScene)
                return false;

            // A wait for the player, as at the store's sheet, has something to press above its panel.
            if (Views._waitingPanelRef > 0 && frame % Time.DefaultFrameRate == 0 && PickControl<IClickHandler>() != null)
                return false;
            Player.WaitFrames();
        }

        Report(Unrest());
        Check();
        return Player.IsGuided || !IsMapCovered;
    }

    [GeneratedRegex("^(close|cancel|back|ok|yes|no)", RegexOptions.IgnoreCase)]
    private static partial Regex WayOut();

    private void PressToLeave()
    {
        Func<Node, bool>? filter = Chance(0.8) ? static node => WayOut().IsMatch(node.Name) : null;
        if ((PickControl<IClickHandler>(filter) ?? PickControl<IClickHandler>()) is var (name, point))
        {
            Note($"press {name} to leave");
            Player.Click(point);
        }

        Player.Wait(0.4);
    }

    private static bool IsOnlineInGame =>
        NetManager.Instance._isConnected && AccountHelper.Instance._loginState == Defs.LoginState.Success;

    /// <summary>Whether the server now sends another event schedule than the one that this session holds from its login.</summary>
    private bool IsScheduleOutdated()
    {
        JToken? held = NetManager.Instance.GetSysConfigInfos()[EventSlot.ConfigName];
        NetManager.Instance.LoadSysConfigFromServer();
        Player.Wait(ReplySeconds);
        JToken? sent = SaveManager.Instance.GetInfo<JObject>(NetManager.SysConfigKey, [])[EventSlot.ConfigName];
        return sent != null && !JToken.DeepEquals(held, sent);
    }

    /// <summary>Quits at rest and comes back at the same instant: nothing may have changed.</summary>
    internal void SaveAndLoad()
    {
        SetServerDown(false);
        ComeToRest();
        if (!IsFreePlay || !Map.IsOwnMap || !SaveManager.Instance.IsSavingAllowed)
            return;

        // A launch logs in anew, and what the login brings, such as an event's next turn, an offline game has yet to see.
        if (!IsOnlineInGame)
        {
            Note("quit and launch, offline");
            Player.Quit();
            Player.Launch();
            WaitForArrival();
            return;
        }

        // After the clock has gone back, or far ahead, the login's schedule may put another event's turn in force, which
        // begins afresh on purpose; that launch is taken in first, and the next relaunch is compared.
        if (IsScheduleOutdated())
        {
            Note("quit and launch, for the event schedule that the login brings");
            Player.Quit();
            Player.Launch();
            WaitForArrival();
            return;
        }

        Note("quit, launch and compare");
        DateTimeOffset now = DateTimeOffset.FromUnixTimeMilliseconds((long)NetManager.Instance._serverUTCTime)
            .AddSeconds(-LoginFrames * Player.FrameSeconds);

        // What is due, but has not been looked at yet, would be caught up with by the launch.
        GatherPowerHelper.Instance.RefreshGatherPower();
        if (DailyTaskHelper.Instance._saveGameDailyTaskData.DailyTaskIsOpen)
            DailyTaskHelper.Instance.CheckTimeIsTheSameDay(force: false);
        ShopHelper.Instance.CheckLimitShopTimeAndUpdate(bForce: true);
        TimeActivityHelper.Instance.CheckAndUpdateCurTimeActivityTypeState();
        JObject before = SaveAudit.Snapshot();
        Player.Quit();
        Player.Clock.Now = now;
        Player.Launch();
        WaitForArrival(() =>
        {
            Player.Clock.Now = now;
            return Views._curScene is HomeScene { _isInitOver: true };
        });
        Report(SaveAudit.Differences(before, SaveAudit.Snapshot()));
    }
}
