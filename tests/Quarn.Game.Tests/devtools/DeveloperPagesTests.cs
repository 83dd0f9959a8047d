/*
 * Compares the lines in the developer panel with a fixed list of pages and columns. The test
 * starts the panel, finds each column's node and reads the names of its children in order. A
 * feature that adds, moves or renames a line needs the same change in Columns.
 */
using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>The panel's pages as the features register their lines: each line once, in its tab, column and place.</summary>
public sealed class DeveloperPagesTests
{
    /// <summary>
    /// The order of the names counts, because it is the order of the child nodes.
    /// </summary>
    private static readonly (string Page, string Column, string[] Lines)[] Columns =
    [
        ("SavePage", "Left", ["SaveLine", "ServerUserLine", "SocialLine", "DebugUserLine", "RankingLine"]),
        ("SavePage", "Right", ["HangUpLine", "MemoryLine", "ScreenLogLine"]),
        ("StatePage", "Left", ["CurrencyLine", "BubbleLine", "UnlockLine", "RoleLevelUpLine"]),
        ("StatePage", "Right", ["LimitLine", "BlocksLine", "RoleExpLine"]),
        ("ExplorePage", "Left", ["OpenExploreLine", "ExploreContentLine", "ExploreStageLine", "ExploreBackLine"]),
        ("ExplorePage", "Right", ["EventTaskLine", "EventMapLine", "EventResetLine", "EventAreasLine"]),
        ("GoodsPage", "Left", ["SevenSignLine", "MonthCardLine", "SignInLine", "LimitGiftLine", "BookLine", "BookItemLine"]),
        ("GoodsPage", "Right", ["StockLine", "StockAllLine", "DailyTaskLine", "DailyDayLine", "DailySlotLine", "DailyTaskIdLine"]),
    ];

    [Fact]
    public void EachColumnHoldsItsFeaturesLinesInTheirPlaces()
    {
        using Player player = Start();

        foreach ((string page, string column, string[] lines) in Columns)
        {
            // The pages other than the first are hidden until their tabs are pressed.
            Node holder = PanelUI.Node.FindDescendant(page)!.Require(column);
            // The place stands in front of both texts, so a failure tells which column is wrong.
            // Comparing joined names catches missing, doubled and misplaced lines at once.
            string where = $"{page}/{column}: ";
            Assert.Equal(where + string.Join(", ", lines), where + string.Join(", ", holder.Children.Select(static line => line.Name)));
        }
    }
}
