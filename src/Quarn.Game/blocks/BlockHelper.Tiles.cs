// The two layers that block edit mode shows: green on plots that can take a block, yellow on those that have one.
public sealed partial class BlockHelper
{
    /// <summary>
    /// A fixed name rather than one per helper: pausing, resuming and killing the breath all find
    /// it by this text.
    /// </summary>
    public const string GreenBreathID = nameof(Defs.CustomTweenType.BlockGreenBreathTileAction);

    private const float BreathSeconds = 0.8f;
    private const float FaintestBreath = 0.4f;

    public Node _gridsBuildingTilesRoot { get; private set; } = null!;
    public TileLayer _buildingGreenBreathTilemap { get; private set; } = null!;
    public TileLayer _buildingYellowTilemap { get; private set; } = null!;
    public Sprite _buildingGreenBreatheTile { get; private set; } = null!;
    public Sprite _buildingYellowTile { get; private set; } = null!;

    public void FreeBuildingTile(GridPos grid) => ShowBuildingTile(grid, hasBlock: false);

    public void SettleBuildingTile(GridPos grid) => ShowBuildingTile(grid, hasBlock: true);

    /// <summary>Shows the green layer, breathing, or hides it.</summary>
    public void ShowFreePlots(bool shown)
    {
        _buildingGreenBreathTilemap.Node.Active = shown;
        if (shown)
        {
            // Picks the breath up where it was paused, since the sequence lives on while the layer
            // is hidden.
            Tweens.Resume(GreenBreathID);
            return;
        }

        Tweens.Pause(GreenBreathID);
        // Comes after the pause, which can stop the breath at any alpha down to 0.4; white brings
        // the layer back to full strength.
        _buildingGreenBreathTilemap.Color = Color.White;
    }

    /// <summary>
    /// Writes both layers at once, so a grid never shows green and yellow together: the layer that
    /// does not apply gets null, which clears its tile.
    /// </summary>
    private void ShowBuildingTile(GridPos grid, bool hasBlock)
    {
        GridPos tile = Funcs.ConvertPosIndexToIsometricTileMapPosIndex(grid);
        _buildingGreenBreathTilemap.SetTile(tile, hasBlock ? null : _buildingGreenBreatheTile);
        _buildingYellowTilemap.SetTile(tile, hasBlock ? _buildingYellowTile : null);
    }

    private void InitBuildingTiles()
    {
        _buildingGreenBreatheTile = ResManager.Load<Sprite>("Tilemaps/Tiles/Buildings/BuildingGreenBreath");
        _buildingYellowTile = ResManager.Load<Sprite>("Tilemaps/Tiles/Buildings/BuildingYellow");
        // Must run before the first ShowBuildingTile, which needs the tiles and layers made here.
        // The root starts hidden, and so does each layer on its own.
        _gridsBuildingTilesRoot = new Node("GridsBuildingTiles", Node) { Active = false };
        _buildingGreenBreathTilemap = HiddenTiles("BuildingGreenBreath");
        _buildingYellowTilemap = HiddenTiles("BuildingYellow");

        // Clears any sequence still registered under the shared name before a new one takes it.
        // One breath goes from full to 0.4 and back in 2 * 0.8 = 1.6 s, and waits paused until the
        // green layer is shown.
        Tweens.Kill(GreenBreathID);
        Tweens.Sequence()
            .Append(_buildingGreenBreathTilemap.TweenAlpha(FaintestBreath, BreathSeconds))
            .Append(_buildingGreenBreathTilemap.TweenAlpha(1, BreathSeconds))
            .WithLoops(Tween.Forever).WithId(GreenBreathID);
        Tweens.Pause(GreenBreathID);
    }

    private TileLayer HiddenTiles(string name)
    {
        TileLayer layer = MapScene.Tiles(name, _gridsBuildingTilesRoot);
        layer.CellSize = Map.GridSize;
        layer.Node.Active = false;
        layer.Reserve(Map._maxGridsNum);
        return layer;
    }
}
