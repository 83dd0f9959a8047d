/*
 * Runs the reel's animation as a chain of steps. PlayStory starts the background motion and the
 * first tree; MergeAround adds two more of the same level and hops them into the middle; Grow
 * replaces the three with one of the next level and calls MergeAround again, or plays the finale.
 * With 1.15 seconds a merge, the last tree appears after about 3.45 of the reel's 5 seconds.
 */
namespace QuarnFramework;

// A seedling becomes an apple tree in three merges, while the gardener looks on.
public sealed partial class AdReel
{
    private const int FirstLevel = 1;
    private const int Merges = 3;
    private const float MergeSeconds = 1.15f;
    private const float PopSeconds = 0.3f;
    private const float HopSeconds = 0.35f;
    private const float HopHeight = 46;

    private static string TreeOf(int level) => $"items/apple-{level}";

    private void PlayStory()
    {
        _gardener.Play("work", loop: true);
        _clouds.TweenAnchoredX(70, Seconds).WithEase(Ease.Linear);
        // Four loops of a quarter of the reel each fill its whole length and end where they began.
        _island.TweenAnchoredY(8, Seconds / 4).Relative().WithEase(Ease.InOutSine).WithLoops(4, LoopMode.BackAndForth);
        _logo.LocalScale = Vector2.Zero;
        MergeAround(Sprout(FirstLevel, Vector2.Zero), FirstLevel);
    }

    private RectNode Sprout(int level, Vector2 point, float delay = 0)
    {
        RectNode tree = Standing(TreeOf(level), point);
        tree.LocalScale = Vector2.Zero;
        _island.Holding(tree);
        tree.TweenScale(1, PopSeconds).WithEase(Ease.OutBack).WithDelay(delay);
        return tree;
    }

    private void MergeAround(RectNode middle, int level)
    {
        // The pair takes turns between the island's two diagonals.
        Vector2 side = level % 2 == 0 ? GridCentre(0, 1) : GridCentre(1, 0);
        RectNode behind = Sprout(level, side, delay: 0.15f);
        // The new tree was added on top of the middle one. Taking its index moves the middle tree
        // in front of it, and the next tree then goes in front of both.
        middle.SiblingIndex = behind.SiblingIndex;
        RectNode before = Sprout(level, -side, delay: 0.3f);

        Sequence merge = Tweens.Sequence().WithTarget(Node);
        foreach (RectNode tree in (RectNode[])[behind, before])
        {
            Vector2 start = tree.AnchoredPosition;
            // The hop starts at 0.8 s, after the later tree has finished popping up at 0.6 s.
            // Halfway, a tree from (64, 32) is at (32, 62): half the way in, plus the full height
            // of 46.
            merge.Insert(MergeSeconds - HopSeconds, Tweens.Progress(
                share => tree.AnchoredPosition = start * (1 - share) + new Vector2(0, HopHeight * MathF.Sin(share * MathF.PI)),
                HopSeconds).WithEase(Ease.Linear));
        }

        merge.OnComplete(() =>
        {
            behind.DestroyLater();
            middle.DestroyLater();
            before.DestroyLater();
            Grow(level + 1);
        });
    }

    private void Grow(int level)
    {
        RectNode tree = Sprout(level, Vector2.Zero);
        Sfx.MergeOutput.Play();
        Effects.Spawn(Effects.MergeBurst, _island, new Vector2(0, 36));
        // Levels 2 and 3 merge again; level 4 ends the chain.
        if (level < FirstLevel + Merges)
        {
            MergeAround(tree, level);
            return;
        }

        _gardener.Play("cheer", loop: true);
        _logo.TweenScale(1, 0.45f).WithEase(Ease.OutBack);
        Effects.Spawn(Effects.Confetti, _island.Parent, new Vector2(0, -60));
    }
}
