/// <summary>The state of a collection-book task. No feature uses these tasks.</summary>
public sealed class GoodsMapTaskInfo
{
    public int ID { get; set; }

    public Defs.RewardReceiveState GoodsMapTaskType { get; set; } = Defs.RewardReceiveState.None;

    public int[] Progress { get; set; } = new int[4];
}
