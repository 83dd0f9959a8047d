namespace Quarn.Game.Tests;

public sealed partial class OpeningViewTests
{
    private const int HouseOpeningScore = 2000;
    private const int AreaThatOpensTheHouse = 3;
    private const float EntranceAppearSeconds = 1.5f;

    // The house's entrance appears a second after the fourth area opens with the score met, and the player must see it
    // arrive, whether the areas opened from the opening view or from the guide's last view, which each leave the camera
    // there: none of its drawing may lie under the HUD.
    [Theory]
    [MemberData(nameof(EveryShapeInTheFirstViews))]
    public void The_houses_entrance_appears_clear_of_the_HUD(bool afterTheGuide, int width, int height)
    {
        using Player player = afterTheGuide ? AfterTheGuide(width, height) : OnTheSecondDay(width, height);
        MeetEveryAreasConditions();
        List<int> opened = player.SavedMap.curUnlockedLockerIDs;
        foreach (int area in (int[])[.. AreasOpenedInTheOpeningView, AreaThatOpensTheHouse])
        {
            player.Wait(BoardSettleSeconds);
            if (opened.Contains(area))
                continue;

            // A board beyond the view opens as the developer's switch opens it, leaving the camera where it is.
            if (UnlockButton(area) is { } button && Window.Contains(Camera.Main.WorldToScreen(button.WorldRect.Center)))
                player.Click(button);
            else
                MapHelper.Instance.UnlockLockerID(area);
        }

        player.Wait(BoardSettleSeconds);

        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, HouseOpeningScore, Defs.CurrencyAddSourceType.HomeMap);
        player.Wait(EntranceAppearSeconds);
        Entrance house = EntranceHelper.Instance.GetEntrance(Defs.EntranceType.ElvesHouse)!;
        Assert.NotNull(house);
        Assert.Null(CellHelper.Instance.GetCellByPosIndex(house._curPosIndex));

        Rect drawn = OnScreen(DrawingOf(house));
        List<(string Path, Rect Seen)> hud = DrawnHud();
        List<string> covers = [.. hud.Where(part => part.Seen.Overlaps(drawn)).Select(static part => part.Path)];
        Assert.True(Window.Contains(drawn.Min) && Window.Contains(drawn.Max),
            $"the entrance at {drawn.Min:0} to {drawn.Max:0} runs out of the window at {Camera.Main.Position}");
        Assert.True(covers.Count == 0, $"the entrance at {drawn.Min:0} to {drawn.Max:0} lies under {string.Join(", ", covers)}");
    }

    private static Rect DrawingOf(Entrance entrance) => entrance.Node.GetAllInDescendants<SpriteRenderer>(includeInactive: false)
        .Where(static part => part.Sprite != null)
        .Select(static part => new Rect(part.Sprite!.Ink.Min / part.PixelsPerUnit, part.Sprite.Ink.Size / part.PixelsPerUnit)
            .Transform(part.Node.World))
        .Aggregate(static (all, part) => all.Union(part));
}
