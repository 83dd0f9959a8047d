/*
 * Builds the two kinds of card in the order dialog's list and keeps the unlocked kind up to date.
 * Unlocked creates a GoodCard and binds its parts, after which Show can be called as often as the
 * state changes. Locked returns plain nodes without a GoodCard, so there is nothing on them to
 * call Show on.
 */
using static Defs;

/// <summary>One good in the order dialog's list: what it earns and yields, and the state of its order.</summary>
public sealed class GoodCard : Component
{
    public static readonly Vector2 Size = new(124, 204);

    private const float OtherRoleAlpha = 0.6f;
    private const float SelectedScale = 1.1f;
    private const float GrowSeconds = 0.2f;
    private const float OutputSide = 32;
    private const float OutputGap = 2;
    private const float OutputsWidth = 110;
    private const int Certain = 100;

    private Node _selImage = null!;
    private Node _newImage = null!;
    private OrderBadge _badge = null!;
    private CanvasGroup _face = null!;
    /// <summary>
    /// Kept so that a deselection can stop the growth halfway.
    /// </summary>
    private Tween? _growing;

    public static RectNode Unlocked(int goodID, Action onClick)
    {
        var card = new GoodCard();
        int experience = GoodsOrderHelper.Instance.GetAddExpByUserHasMaxRoleIDAndGoodID(goodID);
        // The component sits on the outer box, which Show scales, while fading acts on the inner
        // face.
        return Ui.Box($"Good_{goodID}").With(card).Holding(
            Theme.Card("UnlockState", Size.X, Size.Y).Pressable(onClick).With(new CanvasGroup()).Bind(out card._face).Holding(
                Ui.Picture("SelImage", "ui/chosen").Fill(-2).Hidden().Bind(out card._selImage),
                IconStrip.ItemIcon("IconImage", GoodsType.Cell, goodID, 88).At(0, 32),
                Theme.Heading("ExpText", $"EXP +{experience}", 18).Tinted(Palette.Good).Sized(112, 26).At(0, -32),
                Ui.Row("BreakBgImage", OutputGap, [.. SureOutputs(goodID)]).At(Anchor.Bottom, 0, 18),
                OrderBadge.Build("GoodStateImage", 40).CenteredAt(Anchor.TopRight, -22, -24).Bind(out card._badge),
                Theme.Outlined("NewImage", Words.Of("LANG_ORDER_NEW_GOOD"), Theme.SmallestText, Tone.Red.Edge())
                    .Hugging(72).At(Anchor.TopLeft, 8, -6).Bind(out card._newImage)));
    }

    /// <summary>Shows the role that will unlock the good.</summary>
    public static RectNode Locked(int goodID, Action onClick)
    {
        // Any role in the list can unlock the good, but only the first is shown; an empty list
        // would throw here.
        int roleID = GoodsOrderHelper.Good(goodID).UnlockRoleID[0];
        return Ui.Box($"Good_{goodID}", Theme.Card("LockBgImage", Size.X, Size.Y).Tinted(Palette.Rule).Pressable(onClick).Holding(
            IconStrip.ItemIcon("IconImage", GoodsType.Role, roleID, 100).Tinted(Color.White.WithAlpha(OtherRoleAlpha)).At(0, 32),
            Ui.Icon("Lock", "icons/lock", 36).CenteredAt(Anchor.TopRight, -22, -24),
            Theme.Heading("LvText", RoleUnlockListDialog.LevelText(roleID), 22).AlongBottom(40, 30),
            Theme.Text("UnlockTipText", Words.Of("LANG_ORDER_UNLOCK"), Theme.SmallestText).AlongBottom(16, 24, sides: 4)));
    }

    public void Show(GoodOrderState badge, bool isSelected, bool isOfSelectedRole, bool isNew)
    {
        _badge.SetStateImage(badge);
        _face.Alpha = isOfSelectedRole ? 1 : OtherRoleAlpha;
        _newImage.Active = isNew;
        // Comes after the settings that every call must apply. An unchanged selection stops here,
        // so repeated calls do not restart the growth.
        if (_selImage.Active == isSelected)
            return;
        _selImage.Active = isSelected;
        // Without this, a card deselected within GrowSeconds would be scaled up again by the
        // running tween.
        _growing?.Kill();
        if (isSelected)
            _growing = Node.TweenScale(SelectedScale, GrowSeconds);
        else
            Node.LocalScale = Vector2.One;
    }

    private static IEnumerable<RectNode> SureOutputs(int goodID)
    {
        int[][] sure = Array.FindAll(GoodsOrderHelper.Item(goodID).BreakOutput, static row => row[2] == Certain);
        // Shrinks the icons so that a row fits OutputsWidth: three stay at 32, as 110 / 3 - 2 is
        // above that, while four get 110 / 4 - 2 = 25.5. With no rows the float division gives
        // infinity, the minimum is 32, and no icon is built.
        float side = MathF.Min(OutputSide, OutputsWidth / sure.Length - OutputGap);
        return sure.Select((row, index) => Ui.CloseUp($"BreakIconImage{index}", OutputIcon(row[0]), side));
    }

    /// <summary>
    /// Currencies and cells share one number range: values below TotalNum are currencies, the rest
    /// cell IDs.
    /// </summary>
    private static Sprite? OutputIcon(int output) => output < (int)CurrencyType.TotalNum
        ? Funcs.GetCurrencyIconByType((CurrencyType)output)
        : Funcs.GetGoodsIconByType(GoodsType.Cell, output);
}
