/// <summary>A list of rewards, each of which can be pressed for its name. It takes reward rows as "reward".</summary>
public sealed class GoodsDetailInfoDialog : Dialog
{
    private const float SlotSide = 96;
    private const int SlotsInSight = 5;

    private int[][] _rewardGoodsInfo = [];
    private RectNode _slots = null!;

    public override void InitData() =>
        _rewardGoodsInfo = JArray.Parse(_jsonArgs?["reward"]?.ToString() ?? "[]").ToObject<int[][]>()!;

    public override void InitView()
    {
        base.InitView();
        _slots.Holding([.. _rewardGoodsInfo.Select(Slot)]);

        // A few stand in the middle of the view; more widen the row, which then scrolls.
        _slots.Require<SizeFitter>().FitsWidth = _rewardGoodsInfo.Length > SlotsInSight;
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    public void OnRewardGoodsDetailButtonClicked(int index)
    {
        Sfx.ClickButton.Play();
        int[] reward = _rewardGoodsInfo[index];
        ViewManager.Instance.ShowDialog<ExtraGoodsDialog>(GoodsArgs.Of((Defs.GoodsType)reward[0], reward[1]));
    }

    [Template("Prefabs/Dialogs/GoodsDetailInfoDialog")]
    private static Node Create() => new GoodsDetailInfoDialog().Layout();

    private RectNode Slot(int[] reward, int index) => RewardRow.Slot($"Reward{index}", reward, SlotSide)
        .Set<Label>(count => count.Text = $"X{reward[2]}")
        .Pressable(() => OnRewardGoodsDetailButtonClicked(index));

    private RectNode Layout() => Theme.Dialog(this, 700, 300,
        Theme.Title(Words.Of("LANG_HANGUP_START_REWARD_DESC")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Well("Well", 612, 170).At(0, -6).Holding(
            Theme.Scroll("Scroll", Ui.Row("Rewards", 20).Sized(596, SlotSide).Bind(out _slots), horizontal: true).Fill(8)));
}
