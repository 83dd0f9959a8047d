/// <summary>A state of an item's status machine.</summary>
public abstract class CellStatus(Defs.CellStatusState type) : CellState(type)
{
    private const float DormantAlpha = 0.7f;

    /// <summary>The grey picture and every sprite under it.</summary>
    protected List<SpriteRenderer> GreySprites =>
        Master._rootGreySpriteRenderer?.Node.GetAllInDescendants<SpriteRenderer>(includeInactive: true) ?? [];

    protected void ToAction(Defs.CellActionState action, JObject? jsonArgs) =>
        Master.GetActionStateMachine().ToState(action, jsonArgs: jsonArgs);

    protected void SetTouchable(bool touchable) => Master._rootCollider.Enabled = touchable;

    /// <summary>Swaps the item's picture for its grey one. A role's figure itself turns grey.</summary>
    protected void ShowGrey(float alpha = DormantAlpha)
    {
        SetShown(Master._rootSpriteRenderer, false);
        Master._rootFigure?.Effect = ColorEffect.AllGrey;
        foreach (SpriteRenderer sprite in GreySprites)
        {
            sprite.Node.Active = true;
            sprite.Effect = ColorEffect.AllGrey;
            sprite.Alpha = alpha;
        }
    }

    /// <summary>Tells the limits and the orders that an item of the map has come into play.</summary>
    protected void AnnounceActivation()
    {
        if (Master.IsRole)
            RoleHelper.Instance.OnRoleActivated(Master);
        CellHelper.SendAdditionModifyEvent(Master._data);
        CellHelper.SendStockOnMapModifyEvent(Master._data, 1);
    }
}
