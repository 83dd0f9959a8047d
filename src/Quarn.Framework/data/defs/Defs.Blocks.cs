public static partial class Defs
{
    /// <summary>A land block's two state machines.</summary>
    public enum BlockStateMachine
    {
        None = -1,
        Status,
        Action,
    }

    /// <summary>The states of a land block's status machine.</summary>
    public enum BlockStatusState
    {
        None = -1,
        Hide,
        Actived,
        Unactived,
        Edit,
    }

    /// <summary>The states of a land block's action machine, all of them in block edit mode.</summary>
    public enum BlockActionState
    {
        None = -1,
        AppearEdit,
        IdleEdit,
        DragEdit,
        PlaceEdit,
        ReseatEdit,
        RecycleEdit,
    }
}
