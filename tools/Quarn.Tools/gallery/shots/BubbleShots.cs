using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal static class BubbleShots
{
    private const int Tree = TestItems.Tree + 2;
    private const int Gardener = 706000001;
    private const int DiamondOffer = 1;
    private const int VideoOffer = 2;

    [Shots]
    private static void EveryKind(Studio studio)
    {
        Player player = Launch(studio);
        player.PutBubble(Defs.BubbleType.White, (2, 4), TestItems.Tree);
        player.PutBubble(Defs.BubbleType.White, (4, 6), TestItems.House);
        Bubble burst = player.PutBubble(Defs.BubbleType.Color, (6, 8), TestItems.Flower + 1);
        player.PutBubble(Defs.BubbleType.Color, (4, 2), TestItems.Flower + 3, Tree);
        player.PutBubble(Defs.BubbleType.Essence, (6, 4));
        Bubble role = player.PutBubble(Defs.BubbleType.Role, (8, 6), Gardener);
        player.PutCloneOffer((8, 9), Tree, DiamondOffer);
        player.PutCloneOffer((7, 2), Tree, DiamondOffer).SetCloneBubbleStatus(Defs.BubbleCloneStatus.Waiting, true);
        player.PutBubble(Defs.BubbleType.Flotage, (2, 7)).ShowTutorialHand();
        player.Click(Target.Of(burst));
        player.Press(Target.Of(role));
        player.Wait(0.15);
        studio.Snap("Bubbles");
    }

    [Shots]
    private static void CloneDialog(Studio studio)
    {
        foreach ((int offer, string name) in new[] { (DiamondOffer, "CloneInfoDialog"), (VideoOffer, "CloneInfoDialogVideo") })
        {
            Player player = Launch(studio);
            player.Click(Target.Of(player.PutCloneOffer((5, 5), Tree, offer)));
            player.Wait(1.5);
            studio.Snap(name);
        }
    }

    private static Player Launch(Studio studio) => studio.Launch(
        new Island().Row<TableCellData>(Tree, $"{{ CloneConditions: [[{DiamondOffer}, 0, 30], [{VideoOffer}, 1, 0]] }}").Start);
}
