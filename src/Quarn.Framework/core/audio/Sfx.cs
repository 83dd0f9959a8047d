namespace QuarnFramework;

/// <summary>The sound effects, each named as its score in content/sound/effects is.</summary>
public enum Sfx
{
    ClickButton,
    SettingSwitch,
    PurchaseSuccess,
    ChooseGoods,
    ChooseEnd,
    MergeOutput,
    Break,
    BreakBubble,
    BreakBubbleClone,
    AutoDrop,
    StartGather,
    GatherOver,
    Fly,
    PolymerizedAppear,
    RoleLevelUp,
    HangActived,
    GetTaskReward,
    UnlockBlock,
    ActiveBlock,
    ClickBlockUI,
    ExploreSuccess,
    ExploreWin,
    ExploreLose,
}

/// <summary>The short way to play an effect: <c>Sfx.ClickButton.Play()</c>.</summary>
public static class SfxPlaying
{
    public static void Play(this Sfx effect) => MediaManager.Instance.PlayEffect(effect.ToString());
}
