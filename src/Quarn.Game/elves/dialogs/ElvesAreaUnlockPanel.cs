/*
 * Shows what an area must still fulfil at its current level, in one of three looks: a role to
 * reach, a prosperity bar, or a row of item slots. UpdatePanel looks up the area's table row and
 * its saved data, takes the condition rows for the level and lets the kind of the first row pick
 * the show method. Each show method turns on its own group and fills it. The panel does not
 * refresh itself, so UpdatePanel has to be called again when the level or the prosperity changes.
 */
using Kind = Defs.GoodsType;

/// <summary>What an area still needs before it can level up, shown by its signpost.</summary>
public sealed partial class ElvesAreaUnlockPanel : ElvesHousePanel
{
    public const string Highlight = "<color=#FFB245>{0}</color>";
    /// <summary>
    /// The layout builds this many slots, so further condition rows or roles are not displayed.
    /// </summary>
    private const int ItemSlots = 4;

    public int _elvesBuildId { get; private set; } = -1;
    public TableElvesHouseData? _tableElvesHouseData { get; private set; }
    public ElvesHouseBuildingData? _elvesHouseBuildingData { get; private set; }
    public float _delayTime = 0.5f;
    public float _addMoveY = 5;
    public Vector3 _upLevelImagePosition;
    public bool _buildingCanUpLevel;

    private readonly Image[] _itemIcons = new Image[ItemSlots];
    private readonly RectNode[] _itemSlots = new RectNode[ItemSlots];
    private Node _prosperityGroup = null!;
    private Image _prosperityFill = null!;
    private Label _prosperityProgress = null!;
    private Label _prosperityDesc = null!;
    private Node _otherGroup = null!;
    private Label _otherDesc = null!;
    private Node _roleGroup = null!;
    private Image _oldRole = null!;
    private Image _newRole = null!;
    private Label _roleDesc = null!;

    public void UpdatePanel(int buildId)
    {
        ElvesHouseBuildHelper areas = ElvesHouseBuildHelper.Instance;
        _elvesBuildId = buildId;
        _tableElvesHouseData = areas.Row(buildId);
        _elvesHouseBuildingData = areas._elvesHouseBuildingDatas.GetValueOrDefault(buildId);
        // If the row or the saved data is missing, the groups keep their earlier state, although
        // the id above has already changed.
        if (_tableElvesHouseData == null || _elvesHouseBuildingData == null)
            return;
        // Only the first row decides the kind, id and count. If there is no row, or the first has
        // fewer than three numbers, the kind becomes None and the default branch below handles it.
        int[][] rows = ElvesHouseBuildHelper.LevelRows(_tableElvesHouseData.TriggerCondition, _elvesHouseBuildingData.Level);
        (Kind kind, int id, int count) = rows is [[int k, int i, int c, ..], ..] ? ((Kind)k, i, c) : (Kind.None, -1, -1);
        // The panel is reused between areas, so all groups go off before one is turned on;
        // otherwise two would overlap.
        _prosperityGroup.Active = _otherGroup.Active = _roleGroup.Active = false;
        switch (kind)
        {
            case Kind.Role:
                ShowRole(id);
                break;
            case Kind.Prosperity:
                ShowProsperity(count);
                break;
            default:
                // Gets all the rows and not just the first, because decorations take one slot per
                // row.
                ShowOthers(rows, kind, count);
                break;
        }
    }

    public void OnShowUnlockBuildingButtonClicked() => OnHideViewCallBack();

    private static string Lit(string text) => string.Format(Highlight, text);

    private void ShowRole(int id)
    {
        _roleGroup.Active = true;
        // Removing the remainder gives the family's base id, and the remainder itself is the level
        // in the text. If a family spanned 100 ids, 1205 would show the picture of 1200 beside
        // that of 1205, with level 5.
        _oldRole.Sprite = Funcs.GetGoodsIconByType(Kind.Role, id - id % ElvesHouseBuildHelper.LevelsInAFamily);
        _newRole.Sprite = Funcs.GetGoodsIconByType(Kind.Role, id);
        string name = TableManager.Instance.GetArrayData<TableCellData>(id)?.NameLangkey is { } key ? Funcs.GetLang(key) : "";
        _roleDesc.Text = Funcs.GetLang("LANG_ELVES_BUILDING_UNLOCK_1", Lit(name), id % ElvesHouseBuildHelper.LevelsInAFamily);
    }

    private void ShowProsperity(int count)
    {
        _prosperityGroup.Active = true;
        int have = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Prosperity);
        _prosperityDesc.Text = Funcs.GetLang("LANG_ELVES_BUILDING_UNLOCK_1", Lit(Funcs.GetLang("LANG_ELVES_BUILDING_UNLOCK_PRE")), count);
        _prosperityProgress.Text = $"{have.ToText()}/{count.ToText()}";
        // A target of zero or less counts as full and avoids a division by zero; otherwise 30 of
        // 120 gives 0.25. The cast keeps the division from being done in whole numbers.
        _prosperityFill.Fill = count <= 0 ? 1 : have / (float)count;
    }

    private void ShowOthers(int[][] rows, Kind kind, int count)
    {
        _otherGroup.Active = true;
        string desc = "";
        // UpdatePanel has already checked the table row for null, so this method may only be
        // called after that check.
        int[] roleIds = _tableElvesHouseData!.RoleIDs;
        for (int i = 0; i < ItemSlots; i++)
        {
            Image icon = _itemIcons[i];
            // Clears the picture of the area shown before, since some paths below set none.
            icon.Sprite = null;
            if (kind == Kind.EvlesDecoration)
            {
                _itemSlots[i].Active = i < rows.Length;
                // The second number of the row is the decoration's id and the third its skin. An
                // id without a table row leaves the slot visible but empty.
                if (i >= rows.Length || TableManager.Instance.GetArrayData<TableElvesDecorationData>(rows[i][1]) is not { } row)
                    continue;
                int skin = rows[i][2];
                icon.Sprite = skin >= 0 && skin < row.SkinIcon.Length ? ElvesUIHelper.SkinIcon(row.SkinIcon[skin]) : null;
                // Each pass replaces the text, so with several rows it names the last decoration
                // found.
                desc = Funcs.GetLang("LANG_ELVES_BUILDING_UNLOCK_UNLOCK_AREA") + Lit(Funcs.GetLang(row.NameKey));
            }
            else if (kind == Kind.AddRoleLv)
            {
                // Here the slots follow the area's roles and not the condition rows; the level in
                // the text comes from the first row's count.
                _itemSlots[i].Active = i < roleIds.Length;
                if (i >= roleIds.Length)
                    continue;
                icon.Sprite = Funcs.GetGoodsIconByType(Kind.Role, roleIds[i]);
                desc = Funcs.GetLang("LANG_ELVES_BUILDING_UNLOCK_1",
                    Lit(Funcs.GetLang("LANG_ELVES_BUILDING_UNLOCK_ROLE_ADD_LEVEL")), count);
            }
            else
            {
                _itemSlots[i].Active = i < rows.Length;
            }
        }

        _otherDesc.Text = desc;
    }
}
