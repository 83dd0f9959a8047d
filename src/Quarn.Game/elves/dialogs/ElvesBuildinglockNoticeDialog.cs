/// <summary>Says which roles open an area. Nothing in play opens it.</summary>
public sealed partial class ElvesBuildinglockNoticeDialog : Dialog
{
    /// <summary>
    /// Four slots of 96 with three gaps of 20 take 444 of the dialog's 600. Role ids past the
    /// fourth are not shown.
    /// </summary>
    private const int RoleSlots = 4;
    private const float SlotSide = 96;

    /// <summary>
    /// Empty when the arguments or their "roleIds" are missing, and then InitView hides all the
    /// slots.
    /// </summary>
    public int[] _unlcokElvesIds { get; private set; } = [];

    /// <summary>
    /// Shares its index with _icons: Layout fills both from the same i, and InitView relies on the
    /// match.
    /// </summary>
    private readonly RectNode[] _slots = new RectNode[RoleSlots];
    private readonly Image[] _icons = new Image[RoleSlots];

    [Template("Prefabs/Dialogs/" + nameof(ElvesBuildinglockNoticeDialog))]
    private static Node Create() => new ElvesBuildinglockNoticeDialog().Layout();

    public override void InitData()
    {
        base.InitData();
        _unlcokElvesIds = _jsonArgs?["roleIds"]?.ToObject<int[]>() ?? [];
    }

    public override void InitView()
    {
        base.InitView();
        for (int i = 0; i < RoleSlots; i++)
        {
            // The length is tested before an id is read, so a short list is fine: two ids show
            // slots 0 and 1 and hide 2 and 3.
            _slots[i].Active = i < _unlcokElvesIds.Length;
            if (i < _unlcokElvesIds.Length)
                Funcs.SetGoodsIconByType(_icons[i], Defs.GoodsType.Role, _unlcokElvesIds[i]);
        }
    }

    public override void InitControl() => base.InitControl();

    public void OnSureButtonClicked()
    {
        Sfx.ClickButton.Play();
        ShowDisappearAni();
    }

    /// <summary>
    /// The spread runs the Select at once, so both arrays are filled by the time the dialog is
    /// returned.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 600, 460,
        Theme.Title(Words.Of("LANG_ELVES_UNLOCK_AREA")),
        Theme.Text("DescText", Words.Of("LANG_ELVES_GET_ANY_ROLE_UNLOCK")).AlongTop(90, 70, sides: 50),
        Ui.Row("Roles", 20, [.. Enumerable.Range(0, RoleSlots)
            .Select(i => Theme.Showcase($"Role{i}", null, SlotSide, out _icons[i]).Bind(out _slots[i]))]).At(0, 10),
        Theme.Button("SureButton", Tone.Green, Words.Of("LANG_ELVES_UNLOCK_SURE"), OnSureButtonClicked).At(Anchor.Bottom, 0, 50));
}
