/// <summary>Shows what a role is making, with a turning sand glass.</summary>
public sealed class OwnRoleWorkingHint : RoleWorkHint
{
    private RectNode _sandImage = null!;

    public override void Init(JObject jsonArgs, Cell? cell)
    {
        base.Init(jsonArgs, cell);
        OrderBadge.Turning(_sandImage);
    }

    public override void RefreshViews()
    {
        ShowGoodInWork();
        base.RefreshViews();
    }

    [Template(Folder + nameof(OwnRoleWorkingHint))]
    private static Node Create()
    {
        var hint = new OwnRoleWorkingHint();
        return hint.Layout(
            Ui.Icon("SandGlass", "icons/sand-glass", 44).CenteredAt(Anchor.BottomRight, -4, 16).Bind(out hint._sandImage));
    }
}
