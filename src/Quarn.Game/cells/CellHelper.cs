/// <summary>Owns the items of the map on screen.</summary>
public sealed partial class CellHelper : MonoSingleton<CellHelper>
{
    /// <summary>Ends the selection. A map without items has none.</summary>
    public void OnCellUnselected(Gesture? gesture, bool onChangeSelected) { }

    /// <summary>The first usable item of a table row. A map without items has none.</summary>
    public Cell? GetActivedCellByID(int cellID, bool mustBeIdle) => null;
}
