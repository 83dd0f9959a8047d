namespace Quarn.Game.Tests;

/// <summary>How the decorations' tips lay out what they show.</summary>
public sealed class DecorationTipLayoutTests
{
    // The least clear space, in the tip's own units, between the repair button and any line of text in the tip.
    private const float ButtonGap = 8;

    private const int Bench = 5;

    private static ElvesDecoration Figure(int slot) => ElvesHouseBuildHelper.Instance._elvesBuildingsList[0].FigureAt(slot)!;

    /// <summary>Each tested window shape.</summary>
    public static TheoryData<int, int> Shapes => new() { { 1024, 768 }, { 1366, 768 }, { 1600, 900 }, { 1792, 768 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_repair_button_keeps_clear_of_the_lines_of_text_with_or_without_a_need(int width, int height)
    {
        // The bench is made to need nothing, which moves its button up.
        using Player player = new Island().House().Row<TableElvesDecorationData>(Bench, "{ RepairCondition: [] }")
            .Start(new LaunchOptions { PixelWidth = width, PixelHeight = height });
        player.EnterHouse();
        player.Wait(3);

        Assert.Equal(Bench, Figure(1)._tableElvesDecorationData.ID);
        foreach (int slot in new[] { 0, 1 })
        {
            ElvesDecoration figure = Figure(slot);
            ElvesUIHelper.Instance.ShowOwnDecorationRepaireTipInfo(0, figure._tableElvesDecorationData, figure._ownTipsNode!.Position, figure);
            player.Wait(0.5);
            RectNode tip = (RectNode)player.Find(nameof(OwnDecorationRepaireTips) + "/BgImage");
            float scale = tip.WorldRect.Width / tip.Size.X;
            Rect button = ((RectNode)tip.Require("CDPanel/RepaireButton")).WorldRect;
            Assert.True(button.Bottom >= tip.WorldRect.Bottom && button.Top <= tip.WorldRect.Top, $"The button {button} leaves the tip {tip.WorldRect}.");
            foreach (string part in new[] { "Name", "Needs/ConstDesc", "Prosperity/Text", "Prosperity/Icon" })
            {
                Rect words = ((RectNode)tip.Require(part)).WorldRect;
                // Positive when the two are apart, by the space between them, whichever is above.
                float gap = MathF.Max(words.Bottom - button.Top, button.Bottom - words.Top) / scale;
                Assert.True(gap >= ButtonGap, $"{part} of figure {slot} is {gap} units from the button: {words} and {button} in {tip.WorldRect}.");
            }
        }
    }
}
