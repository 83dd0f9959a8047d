namespace Quarn.Game.Tests;

public sealed partial class OpeningViewTests
{
    // The island opens at its opening view, or after the guide at the guide's last view, with sleeping stones about it: on
    // open land and in the clouds, where they show through, waiting for their land. The player looks for them there, so
    // none of them, whole or cut by the window's edge, may lie under the HUD.
    [Theory]
    [MemberData(nameof(EveryShapeInTheFirstViews))]
    public void No_sleeping_stone_in_the_islands_first_views_lies_under_the_HUD(bool afterTheGuide, int width, int height)
    {
        using Player player = afterTheGuide ? AfterTheGuide(width, height) : OnTheSecondDay(width, height);
        List<(string Path, Rect Seen)> hud = DrawnHud();
        List<string> under = [];
        foreach (Cell stone in CellHelper.Instance._cells.Where(static cell => cell.IsAlive() && cell._data.IsRoleStone))
        {
            Rect seen = OnScreen(stone._rootCollider.WorldInk);
            if (seen.Overlaps(Window) && hud.FindIndex(part => part.Seen.Overlaps(seen)) is var cover and >= 0)
                under.Add($"the stone at {stone._curPosIndex}, {seen.Min:0} to {seen.Max:0}, lies under {hud[cover].Path}");
        }

        Assert.True(under.Count == 0, string.Join("; ", under));
    }
}
