using static Quarn.Game.Tests.LanguageSwitchTests;

namespace Quarn.Game.Tests;

public sealed class ItemTipLanguageTests : GatheringTest
{
    private const int Resting = TestItems.Custom + 1_000;

    [Fact]
    public void AnItemsTipsFollowAChangeMadeWhileTheyWereHidden()
    {
        using Player player = Garden(power: 10).Items(Resting, (3, 3))
            .DefineItem(Resting, "{ BreakCount: 4, BreakOutput: [[0, 10, 100]], BreakCDSettings: [1, 600, 0], ShowBreakUIHint: 1 }")
            .Start();
        Tap(player, "OwnBreakHint/Bubble", wait: 2);
        Assert.Equal(1, player.ItemAt(3, 3)!._curBreakCount);
        foreach (string language in Languages)
        {
            // The settings end the selection, so a tip is seen again when its item is chosen again. A tap elsewhere
            // would move the selected item there instead.
            Switch(player, language);
            Press(player, (5, 5));
            Assert.True(player.SeesNode("OwnGatherTips"));
            Assert.Empty(Foreign(player));

            Switch(player, language);
            Press(player, (3, 3));
            Assert.True(player.SeesNode("OwnBreakTips"));
            Assert.Empty(Foreign(player));
            Assert.Equal((Resting, Bush), (player.IdAt(3, 3), player.IdAt(5, 5)));
        }
    }
}
