using static Defs;

// What a friend's gift is worth, and how it is paid.
public sealed partial class FriendsDialog
{
    private const string GiftInfoName = "FRIEND_GIFT_INFO";

    /// <summary>The reward row of one gift, [goods type, id, count], read afresh; one that is unusable pays nothing.</summary>
    public static int[] GiftReward() =>
        SysConfig.TryGet(GiftInfoName, out int[]? row) && row is [_, _, > 0] ? row : [(int)GoodsType.None, 0, 0];

    /// <summary>Pays n gifts. True when coins or diamonds started to fly from the position.</summary>
    public bool ReceiveFriendGift(int n, Vector2 position)
    {
        int[] reward = GiftReward();
        (GoodsType type, int id, int total) = ((GoodsType)reward[0], reward[1], n * reward[2]);
        bool flies = false;
        switch (type)
        {
            case GoodsType.Cell or GoodsType.Role:
                BubbleHelper bubbles = BubbleHelper.Instance;
                Bubble bubble = bubbles.CreateBubble(type == GoodsType.Cell ? BubbleType.Color : BubbleType.Role,
                    MapHelper.Instance.GetPosIndexOfCameraCenterPosition(), isPreset: false,
                    BubbleContents.OfNewItems(Enumerable.Repeat(id, total)));
                bubbles.RefreshCurBubblesDatasToSaves("+", [bubble]);
                break;
            case GoodsType.Diamond or GoodsType.Coin:
                CurrencyType kind = type == GoodsType.Coin ? CurrencyType.Coin : CurrencyType.Diamond;
                CurrencyHelper currencies = CurrencyHelper.Instance;
                int before = currencies.GetCurrencyNum(kind);
                currencies.AddCurrencyNum(
                    kind, total, CurrencyAddSourceType.Friend, ignoreUpperLimitNum: true, sendModifyEvent: false);
                currencies.PlayCurrencyFlyEffect(position, kind, before);
                flies = true;
                break;
            case GoodsType.Score or GoodsType.GatherPower:
                CurrencyType power = type == GoodsType.Score ? CurrencyType.Score : CurrencyType.GatherPower;
                CurrencyHelper.Instance.AddCurrencyNum(power, total, CurrencyAddSourceType.Friend, ignoreUpperLimitNum: true);
                break;
            default:
                return false;
        }

        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_REWARD_RECEIVE_SUCC"));
        return flies;
    }
}
