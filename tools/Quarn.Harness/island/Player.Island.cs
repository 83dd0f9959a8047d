using QuarnFramework;

namespace Quarn.Harness;

public sealed partial class Player
{
    /// <summary>Long enough for an item to pop in, land or glide back.</summary>
    private const double SettleSeconds = 1;

    /// <summary>The save of the map on screen.</summary>
    public SaveGameMapData SavedMap => MapHelper.Instance.SavedMap;

    public static bool IsMapTouchable =>
        ViewManager.Instance is { _curScene: HomeScene { _isInitOver: true }, IsInTransition: false }
        && Gestures.Enabled
        && !Tweens.Exists(nameof(GDefs.TweenType.CameraActionToLast));

    /// <summary>A player whose game has been launched and shows a map that can be touched.</summary>
    public static Player StartAtHome(LaunchOptions? options = null) => Start(options, static player => player.WaitForMap());

    /// <summary>Waits until the clouds have parted and the camera is at rest.</summary>
    public void WaitForMap() => WaitUntil(static () => IsMapTouchable);

    /// <summary>Quits if the game is running, lets time pass, and comes back to the map.</summary>
    public void ComeBack(TimeSpan after = default)
    {
        Relaunch(after);
        WaitForMap();
    }

    /// <summary>Enters the home scene anew, with the arguments of another map or with none for the own.</summary>
    public void GoToMap(JObject? arguments = null)
    {
        ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene, arguments);
        WaitFrames();
        WaitForMap();
    }

    public void GoToEventMap() => GoToEventMap(0);

    /// <summary>Enters the island of an event, by its row's id; each event names its own map.</summary>
    public void GoToEventMap(int eventID)
    {
        TableTimeActivityData row = TableManager.Instance.GetArrayData<TableTimeActivityData>(eventID)
            ?? throw new HarnessException($"There is no event {eventID}.");
        GoToMap(JsonArgs.Of(("homeMapType", Defs.HomeMapType.Activity), ("mapID", row.MapID), ("debugTimeActivityID", eventID)));
    }

    /// <summary>Enters a copy of a map as a friend's or an explored one.</summary>
    public void Visit(Defs.HomeMapType kind, SaveGameMapData host) =>
        GoToMap(JsonArgs.Of(("homeMapType", kind), ("mapID", -1), ("mapData", GFuncs.ObjectToJsonString(host))));

    /// <summary>Makes an item as a reward would, and waits until it stands.</summary>
    public Cell Put(int id, int column, int row)
    {
        Cell cell = CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Reward, id, new GridPos(column, row))
            ?? throw new HarnessException($"There is no room for item {id} at ({column}, {row}).");
        Wait(SettleSeconds);
        return cell;
    }

    /// <summary>The item that covers a grid, if any.</summary>
    public Cell? ItemAt(int column, int row) => CellHelper.Instance.GetCellByPosIndex(column, row);

    /// <summary>The id of the item that covers a grid; 0 for none.</summary>
    public int IdAt(int column, int row) => ItemAt(column, row)?._data.ID ?? 0;

    public int CountOf(int id) => CellHelper.Instance.GetCellsByID(id).Count;
}
