/*
 * Carries one tree onto a group of four like it, and pictures the group before the release and the
 * burst after it.
 */
using Quarn.Harness;

namespace Quarn.Tools;

internal static class MergeShots
{
    private const int Tree = TestItems.Tree + 1;
    private const int WelcomeSeconds = 3;

    [Shots]
    private static void GroupAndBurst(Studio studio)
    {
        Player player = studio.Launch(new Island().Items(Tree, (3, 3), (5, 5), (5, 6), (6, 5), (7, 5)).Start);
        player.Wait(WelcomeSeconds);
        player.Press((3, 3));
        player.MoveTo((5, 5));
        player.Wait(0.3);
        studio.Snap("MergeGroup");
        player.Release();
        // The burst is brief, so the wait is kept under half a second.
        player.Wait(0.45);
        studio.Snap("MergeBurst");
    }
}
