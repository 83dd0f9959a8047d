public static partial class Defs
{
    /// <summary>A bubble's one state machine.</summary>
    public enum BubbleStateMachine
    {
        None = -1,
        Action,
    }

    /// <summary>The states of a bubble.</summary>
    public enum BubbleActionState
    {
        None = -1,
        Preset,
        Appear,
        Idle,
        Selected,
        Drag,
        Place,
        Break,
        Destroy,
    }

    /// <summary>White keeps an item that found no room, Color granted goods; Flotage drifts by; Clone offers a copy.</summary>
    public enum BubbleType
    {
        None = -1,
        White = 0,
        Color = 1,
        Essence = 2,
        Role = 3,
        Flotage = 4,
        Clone = 5,
    }

    /// <summary>The states of a clone bubble's offer.</summary>
    public enum BubbleCloneStatus
    {
        None = -1,
        CD,
        Waiting,
        Timeout,
    }

    /// <summary>How the player pays for a clone.</summary>
    public enum CloneGetWay
    {
        None = -1,
        Diamond,
        Video,
    }
}
