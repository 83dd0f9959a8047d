/*
 * Snaps the kinds of bubble together on one map, then the clone dialog once for each offer. Both
 * shots start through Launch, whose table row gives the tree its two clone offers; PutCloneOffer
 * then picks one by number.
 */
using Quarn.Harness;

namespace Quarn.Tools;

internal static class BubbleShots
{
    private const int Tree = TestItems.Tree + 2;
    private const int Gardener = 706000001;
    private const int DiamondOffer = 1;
    private const int VideoOffer = 2;
    private const int WelcomeSeconds = 3;

    [Shots]
    private static void EveryKind(Studio studio)
    {
        Player player = Launch(studio);
        player.PutBubble(Defs.BubbleType.White, (1, 3), TestItems.Tree);
        player.PutBubble(Defs.BubbleType.White, (3, 5), TestItems.House);
        Bubble burst = player.PutBubble(Defs.BubbleType.Color, (5, 7), TestItems.Flower + 1);
        player.PutBubble(Defs.BubbleType.Color, (5, 1), TestItems.Flower + 3, Tree);
        player.PutBubble(Defs.BubbleType.Essence, (7, 3));
        Bubble role = player.PutBubble(Defs.BubbleType.Role, (9, 5), Gardener);
        player.PutCloneOffer((7, 9), Tree, DiamondOffer);
        // Put into the waiting state, so the picture shows a clone offer in both states.
        player.PutCloneOffer((10, 9), Tree, DiamondOffer).SetCloneBubbleStatus(Defs.BubbleCloneStatus.Waiting, true);
        player.PutBubble(Defs.BubbleType.Flotage, (2, 9)).ShowTutorialHand();
        player.Click(Target.Of(burst));
        // Pressed and not released, so the bubble is still held when the snap is taken 0.15
        // seconds later.
        player.Press(Target.Of(role));
        player.Wait(0.15);
        studio.Snap("Bubbles");
    }

    [Shots]
    private static void CloneDialog(Studio studio)
    {
        foreach ((int offer, string name) in new[] { (DiamondOffer, "CloneInfoDialog"), (VideoOffer, "CloneInfoDialogVideo") })
        {
            // A new player for each offer, so the first dialog is not open behind the second.
            Player player = Launch(studio);
            player.Click(Target.Of(player.PutCloneOffer((5, 5), Tree, offer)));
            player.Wait(1.5);
            studio.Snap(name);
        }
    }

    private static Player Launch(Studio studio)
    {
        // Becomes { CloneConditions: [[1, 0, 30], [2, 1, 0]] }, where the first number of each
        // entry is the offer's constant.
        string conditions = $"{{ CloneConditions: [[{DiamondOffer}, 0, 30], [{VideoOffer}, 1, 0]] }}";
        Player player = studio.Launch(new Island().Row<TableCellData>(Tree, conditions).Start);
        player.Wait(WelcomeSeconds);
        return player;
    }
}
