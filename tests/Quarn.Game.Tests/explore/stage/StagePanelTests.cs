namespace Quarn.Game.Tests;

/// <summary>The developer panel's gate on a stage's HUD and on the home HUD it comes back to.</summary>
public sealed class StagePanelTests : StageTest
{
    [Fact]
    public void TheGateCoversNoneOfTheStageHudNorTheHomeHud()
    {
        using Player player = Stages().Start(StageMaps(PanelPlay.Settings()));
        AssertClear(player, "FriendButton");

        Enter(player);
        Begin(player);
        // Under a time limit the goals' panel is at its tallest, and the reward slots sit lowest.
        Assert.True(player.SeesNode("CDRoot"));
        AssertClear(player, "BackHomeButton", "TargetsPanel", "Slots", "BubblePanel");

        // The password line opens beside the button, still clear of the goals and slots.
        player.Click($"{PanelPlay.Panel}/ShowButton");
        player.Wait(0.1);
        AssertClear(player, "BackHomeButton", "TargetsPanel", "Slots", "BubblePanel");
    }

    private static void AssertClear(Player player, params string[] hud)
    {
        string[] gate = ["ShowButton", "InputFieldRoot"];
        foreach (string own in gate.Where(player.SeesNode))
        {
            Rect mine = ((RectNode)player.Find($"{PanelPlay.Panel}/{own}")).ScreenRect();
            foreach (string name in hud)
                Assert.True(mine.Intersect(((RectNode)player.Find(name)).ScreenRect()).IsEmpty, $"{own} lies over {name}.");
        }
    }
}
