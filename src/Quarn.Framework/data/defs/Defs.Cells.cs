public static partial class Defs
{
    /// <summary>The kinds of map item.</summary>
    public enum CellType
    {
        None = -1,
        Nomal,
        Role,
        Building,
    }

    /// <summary>Why an item came into being; "sourceFrom" in its creation arguments.</summary>
    public enum CellCreateFrom
    {
        None = -1,
        Map,
        MergeHigh,
        MergeLow,
        Bubble,
        Reward,
        Break,
        Gather,
        Evolve,
        AutoDrop,
        Shop,
        Work,
        LevelUp,
        ConsumeConvert,
        Awaken,
        Tutorial,
        DailyTask,
    }

    /// <summary>Whether an item is an ordinary one or the key of a locked area.</summary>
    public enum CellUsageType
    {
        Normal,
        KeyUnlock,
    }

    /// <summary>An item's two state machines.</summary>
    public enum CellStateMachine
    {
        None = -1,
        Status,
        Action,
    }

    /// <summary>The states of an item's status machine.</summary>
    public enum CellStatusState
    {
        None = -1,
        Hide,
        Actived,
        Unactived,
        Edit,
    }

    /// <summary>The states of an item's action machine.</summary>
    public enum CellActionState
    {
        None = -1,
        Preset,
        Appear,
        Fly,
        Idle,
        Selected,
        Drag,
        Crowd,
        Hung,
        Push,
        Merge,
        MergeAppend,
        ExploreAutoMerge,
        ExploreAutoMergeAppend,
        Gathering,
        Place,
        Reseat,
        SuckUp,
        Destroy,
        IdleEdit,
        DragEdit,
        PlaceEdit,
        ReseatEdit,
        DestroyEdit,
    }

    /// <summary>The counter that makes an item evolve.</summary>
    public enum CellEvolveConditionType
    {
        None = -1,
        BreakCount,
        GatherCount,
        OnlineTimeCount,
        AutoDropCount,
    }

    /// <summary>Where a role is in its work cycle.</summary>
    public enum RoleWorkForm
    {
        None = -1,
        Unwork,
        Working,
        WorkOver,
    }

    /// <summary>What a role's level-up asks for.</summary>
    public enum RoleLevelUpConditionType
    {
        None = -1,
        Cell,
        Currency,
        WorkCount,
        Time,
    }
}
