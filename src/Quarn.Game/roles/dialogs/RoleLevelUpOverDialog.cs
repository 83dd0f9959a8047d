/// <summary>Shows a role turning into its new level. It takes "startRoleID" and "endRoleID".</summary>
public sealed partial class RoleLevelUpOverDialog : Dialog
{
    private const float _changeRoleDelay = 2;
    private const float ButtonFadeSeconds = 0.5f;
    private const float RaysTurnSeconds = 16;

    private Label _descText = null!;
    private RectNode _roleRoot = null!;
    private RectNode _bottomEffectGO = null!;
    private CanvasGroup _closeButton = null!;
    private Puppet _figure = null!;
    private TableCellData _startRole = null!;
    private TableCellData _endRole = null!;

    public override void InitData()
    {
        _startRole = TableManager.Instance.GetArrayData<TableCellData>(_jsonArgs.Int("startRoleID"))!;
        _endRole = TableManager.Instance.GetArrayData<TableCellData>(_jsonArgs.Int("endRoleID"))!;
    }

    public override void InitView()
    {
        base.InitView();
        _descText.Say(() => Funcs.GetLang("LANG_ROLE_LEVEL_UP_OVER", NameOf(_startRole), NameOf(_endRole)));
        _figure = RoleLook.AddFigure(_roleRoot, _startRole, FigureScale);
        _bottomEffectGO.Spin(RaysTurnSeconds);
        Tweens.Sequence()
            .Wait(_changeRoleDelay)
            .Call(ChangeRole)
            .Append(_closeButton.TweenAlpha(1, ButtonFadeSeconds).From(0))
            .WithTarget(Node);
    }

    private static string NameOf(TableCellData role) => RoleLook.Highlight(Funcs.GetLang(role.NameLangkey));

    private void ChangeRole()
    {
        _figure.Node.DestroyLater();
        _figure = RoleLook.AddFigure(_roleRoot, _endRole, FigureScale, cheers: true);
        Effects.Spawn(Effects.MergeBurst, _roleRoot, BurstPosition);
        Effects.Spawn(Effects.Confetti, _roleRoot, BurstPosition);
        _closeButton.Node.Active = true;
    }

    private void OnOKButtonClicked()
    {
        Sfx.ClickButton.Play();
        OnCloseButtonClicked();
    }
}
