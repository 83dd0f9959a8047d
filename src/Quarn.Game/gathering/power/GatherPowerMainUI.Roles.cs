// The pop-up that lists the roles and what each adds.
public sealed partial class GatherPowerMainUI
{
    private const string RoleListAction = nameof(Defs.CustomTweenType.RoleListAction);
    private const float _delay = 0.2f;
    private const float MaxListHeight = 400;

    /// <summary>In the order of a role's bonuses.</summary>
    private static readonly string[] BonusKeys =
        ["LANG_ROLE_OPERATION_DESC2", "LANG_ROLE_OPERATION_DESC1", "LANG_ROLE_OPERATION_DESC4", "LANG_ROLE_OPERATION_DESC3"];

    private RectNode _roleList = null!;
    private ScrollView _roleListScrollView = null!;
    private RectNode _roleItems = null!;

    public override void HideTips() => HideRoleListScrollView();

    public void OnRoleListButtonClicked()
    {
        BeginClick();
        if (_roleList.Active)
            HideRoleListScrollView();
        else
            ShowRoleListScrollView();
    }

    public void HideRoleListScrollView()
    {
        bool isTouched = Gestures.Current.PickedUi?.GetInAncestors<ScrollView>() == _roleListScrollView;
        if (!_roleList.Active || isTouched || Tweens.IsPlaying(RoleListAction))
            return;
        _roleList.TweenScale(0, _delay).WithEase(Ease.InBack).OnComplete(() => _roleList.Active = false).WithId(RoleListAction);
    }

    // Spaces stay ordinary so that a line too long for the narrow row wraps between words, not inside one; and the lines are
    // only joined, since a break after the last would leave an empty line that makes the row taller.
    private static string BonusesOf(TableCellData role) => string.Join('\n', BonusKeys
        .Zip(role.RoleAdditionSettings, static (key, value) => (key, value))
        .Where(static bonus => bonus.value > 0)
        .Select(static bonus => Funcs.GetLang(bonus.key, $"<color=#12A6E4>{bonus.value}</color>")));

    private void ShowRoleListScrollView()
    {
        List<Cell> roles = RoleHelper.Instance._roles;
        if (roles.Count == 0)
            return;
        _roleList.Active = true;
        while (_roleItems.Children.Count > 0)
            _roleItems.Children[0].DestroyNow();
        foreach (Cell role in roles)
            _roleItems.Holding(RoleRow(role._data, isLast: role == roles[^1]));
        Quarn.Engine.Layout.Force(_roleItems);
        _roleItems.AnchoredPosition = Vector2.Zero;
        _roleList.Height = MathF.Min(MaxListHeight, _roleItems.Height + ListMargins.Vertical);

        _roleList.LocalScale = Vector2.Zero;
        Tweens.Kill(RoleListAction);
        _roleList.TweenScale(1, _delay).WithEase(Ease.OutBack).WithDelay(_delay).WithId(RoleListAction);
    }
}
