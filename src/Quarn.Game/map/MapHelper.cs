/// <summary>
/// Owns the map that the home scene shows: its description, its grid, the flags of each grid and its locked areas.
/// </summary>
public sealed partial class MapHelper : MonoSingleton<MapHelper>
{
    /// <summary>What a search answers when it finds no place.</summary>
    public static readonly GridPos NoGrid = new(-1, -1);

    public Camera _mainCamera = null!;
    public Node _skyRoot = null!;

    /// <summary>The event map's sky, and that of every other map.</summary>
    public Node _skyBg = null!;
    public Node _landBg = null!;

    public CloudsGroup _cloudBgFront = null!;
    public CloudsGroup _cloudBgBack = null!;
    public Node _gridsLockersRoot = null!;
    public Node _gridsEffectsRoot = null!;
    public Node _gridsTilesRoot = null!;

    public Defs.HomeMapType _homeMapType { get; set; } = Defs.HomeMapType.Own;

    /// <summary>Negative for a visited map, which <see cref="_otherCloudMapData"/> describes.</summary>
    public int _mapID { get; set; }

    public SaveGameMapData? _otherCloudMapData { get; private set; }

    /// <summary>The map's description. On a saved map, its area ids and activation values are the save's own arrays.</summary>
    public SoMap _mapAssetData { get; private set; } = null!;

    /// <summary>On the event map: the row of the event's area table for each area number.</summary>
    public OrderedDictionary<int, int> _lockerDataIDsFromLogicIDsForTimeActivity { get; } = [];

    /// <summary>Each area's lockers in grid order. The open grids are under <see cref="SoMap.NoArea"/>.</summary>
    public OrderedDictionary<int, List<Locker>> _lockers { get; } = [];

    public int _lockerCounter { get; private set; }
    public Locker? _lockerSelected { get; set; }

    /// <summary>The developers' switch that opens areas without their conditions.</summary>
    public bool _unconditionalUnlockGM { get; set; }

    /// <summary>How many grids of the event map are usable before anything is unlocked.</summary>
    public int _defaultUnlockedActivedNumOnActivityMap { get; private set; }

    /// <summary>The kind of event that a developer asked for, or -1 for the running one.</summary>
    public int _debugTimeActivityID { get; private set; } = -1;

    public bool IsOwnMap => _homeMapType == Defs.HomeMapType.Own;
    public bool IsEventMap => _homeMapType == Defs.HomeMapType.Activity;

    /// <summary>The own map and the event map are played on and saved. The others are only visited.</summary>
    public bool IsSavedMap => IsOwnMap || IsEventMap;

    /// <summary>The event's save on the event map, and the player's own on every other.</summary>
    public SaveGameMapData SavedMap => SaveGameMapData.Of(IsEventMap ? Defs.HomeMapType.Activity : Defs.HomeMapType.Own);

    public void InitOver()
    {
        if (!IsSavedMap)
            Sfx.ExploreSuccess.Play();
    }

    /// <summary>Plays an effect whose template ends it.</summary>
    public void PlayEffectOnMap(string effectPrefabResPath, Vector2 position)
    {
        if (effectPrefabResPath != MapLook.NoTemplate)
            ResManager.Instantiate(effectPrefabResPath, _gridsEffectsRoot).LocalPosition = position;
    }
}
