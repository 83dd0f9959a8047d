using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The player's moves, each as long as a person's. Only the camera jumps instead of being dragged.</summary>
/// <param name="busy">Hears each press on the map and each trip out of the elves house, with the seconds of play it took.</param>
internal sealed partial class Hands(Player player, Tally? busy = null)
{
    private const double TapSeconds = 0.8;
    private const double DragSeconds = 1.6;
    private const double ScreenSeconds = 1;
    private const double CoarseFrameSeconds = 0.4;
    private const int MostCoarseFrames = 5;
    private const int MostScreens = 30;

    public DateTimeOffset Now => player.Clock.Now;

    private static ViewManager Views => ViewManager.Instance;

    private static View? TopScreen => Views._dialogList.LastOrDefault() ?? (View?)Views._layerList.LastOrDefault();

    /// <summary>Lets time pass in a few long frames.</summary>
    public void Pause(double seconds)
    {
        int frames = Math.Clamp((int)Math.Ceiling(seconds / CoarseFrameSeconds), 1, MostCoarseFrames);
        for (int frame = 0; frame < frames; frame++)
            player.Skip(TimeSpan.FromSeconds(seconds / frames));
    }

    /// <summary>Presses a button under a node. False if it is not there to be pressed: a lesson may have come between.</summary>
    public bool Press(Node? root, string name) =>
        Press(root.OrNull()?.Subtree(includeInactive: false).FirstOrDefault(node => node.Name == name));

    public bool Press(Node? button)
    {
        if (player.IsGuided || !button.IsAlive() || !player.CanReach(button))
            return false;
        player.Click(button);
        Pause(ScreenSeconds);
        return true;
    }

    /// <summary>Does what a press would, for a button that a person would first have to scroll to.</summary>
    public void Use(Action handler)
    {
        handler();
        Pause(ScreenSeconds);
    }

    /// <summary>The dialog of a type, once any lesson on it is over.</summary>
    public T? Dialog<T>() where T : Dialog
    {
        player.FollowGuide();
        return Views.GetDialogByType<T>() is { IsClosing: false } dialog ? dialog : null;
    }

    /// <summary>Follows the tutorial, and closes whatever is open.</summary>
    public void ReturnToMap()
    {
        for (int closed = 0; player.IsGuided || TopScreen != null || !Gestures.Enabled || Player.IsHouseScene; closed++)
        {
            if (closed == MostScreens)
                throw new HarnessException($"Cannot get back to the map from {TopScreen?.TemplateName ?? "a blocked screen"}.");
            Pause(CoarseFrameSeconds);
            player.FollowGuide();
            if (TopScreen is { IsClosing: false } screen && !Press(screen.Node, "CloseButton") && !player.IsGuided)
                Use(screen is Dialog dialog ? dialog.OnCloseButtonClicked : screen.ShowDisappearAni);
            else if (TopScreen == null && !player.IsGuided && player.CanLeaveHouse)
            {
                // The guide leads into the elves house; the island's chores wait outside it.
                player.LeaveHouse();
                Pause(ScreenSeconds);
                busy?.Add("leave the elves house", ScreenSeconds);
            }
        }
    }
}
