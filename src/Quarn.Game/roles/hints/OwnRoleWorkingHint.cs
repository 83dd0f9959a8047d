/// <summary>Shows what a role is making, with a turning sand glass.</summary>
public sealed class OwnRoleWorkingHint : RoleWorkHint
{
    private const float TurnSeconds = 1;
    private const float RestSeconds = 1;

    private RectNode _sandImage = null!;

    public override void Init(JObject jsonArgs, Cell? cell)
    {
        base.Init(jsonArgs, cell);
        Tweens.Sequence()
            .Append(_sandImage.TweenRotation(-180, TurnSeconds).WithEase(Ease.Linear))
            .Wait(RestSeconds)
            .Append(_sandImage.TweenRotation(-360, TurnSeconds).WithEase(Ease.Linear))
            .Wait(RestSeconds)
            .WithLoops(Tween.Forever);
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
