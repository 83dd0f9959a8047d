namespace Quarn.Harness;

public sealed partial class Island
{
    private Island? _eventMap;

    /// <summary>
    /// Adds the map that <see cref="Player.GoToEventMap"/> enters. Each of its areas needs a <see cref="KeyMark"/>.
    /// </summary>
    public Island EventMap(Island map)
    {
        _eventMap = map;
        return Empty<TableLockerTimeActivityData>().DefineEventArea(SoMap.NoArea);
    }

    /// <summary>Makes an area of the event map open when an item is dropped on a grid.</summary>
    public Island KeyMark(int area, int itemID, (int Column, int Row) at) => DefineEventArea(area)
        .Row<TableLockerTimeActivityData>(area + 1,
            $"{{ UnlockKeyPosIndex: [{at.Column}, {at.Row}], CellIDOnUnlockKey: {itemID} }}");

    private Island DefineEventArea(int area) =>
        Row<TableLockerTimeActivityData>(area + 1, $"{{ LogicID: {area}, PrefabRes: ['Prefabs/Lockers/locked-cloud'] }}");
}
