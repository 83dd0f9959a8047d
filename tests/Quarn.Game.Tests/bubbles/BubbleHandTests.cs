using static Defs;

namespace Quarn.Game.Tests;

/// <summary>Two hands at once leave a newcomer to guess which to follow.</summary>
public sealed class BubbleHandTests
{
    [Fact]
    public void The_gift_box_hand_waits_while_a_bubble_points_and_shows_again_after()
    {
        using Player player = new Island().Items(KnownItems.TutorialBox, (4, 4)).Start();
        SpriteRenderer hand = player.ItemAt(4, 4)!._tutorialHandSpriteRenderer!;
        hand.Node.Active = true;
        player.WaitFrames(2);
        Assert.True(hand.Enabled);

        Bubble first = player.PutBubble(BubbleType.Color, (6, 6));
        first.ShowTutorialHand();
        player.WaitFrames(2);
        Assert.False(hand.Enabled);
        first.FinishTutorialHand(TutorialType.TutorialClickBlockAward);
        player.WaitFrames(2);
        Assert.True(hand.Enabled);

        // A bubble that goes with its hand still up gives the box its hand back.
        Bubble second = player.PutBubble(BubbleType.Color, (7, 7));
        second.ShowTutorialHand();
        player.WaitFrames(2);
        Assert.False(hand.Enabled);
        second.Node.DestroyLater();
        player.WaitFrames(2);
        Assert.True(hand.Enabled);
    }
}
