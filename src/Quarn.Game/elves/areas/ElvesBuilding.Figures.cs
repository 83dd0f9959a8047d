/*
 * Makes and replaces the figures that stand under an area's mounts. Loading looks up a table row,
 * picks a template by skin, and has Place empty the mount before it instantiates the new figure,
 * which is then initialised with its state. Slot i pairs entry i of the row's ID list with mount
 * i, so Init must have gathered the mounts first. The long-touch methods preview a selection,
 * after which the skins on show are either saved or put back to the saved ones.
 */
using DecorationState = Defs.ElvesHouseDecorationState;

// Each figure of an area is made from its template under its mount: the signpost, the decorations and the roles.
public sealed partial class ElvesBuilding
{
    private const string DebugGridsName = "DebugGrids";

    private static TableElvesDecorationData? DecorationRow(int id) =>
        TableManager.Instance.GetArrayData<TableElvesDecorationData>(id);

    /// <summary>
    /// An index outside the list means the default look: with three skins, 0 to 2 pick a skin,
    /// while -1 and 3 give DefaultPrefab.
    /// </summary>
    private static string TemplateOf(TableElvesDecorationData row, int skin) =>
        skin >= 0 && skin < row.UnlockSkin.Length ? row.UnlockSkin[skin] : row.DefaultPrefab;

    /// <summary>Loads the signpost's figure with a skin (-1 is its default look) and shows the area's level on it.</summary>
    public void LoadSignpost(int skin)
    {
        if (DecorationRow(_tableElvesHouseData.AreaSkinDecorationID) is not { } row)
            return;
        Node holder = _elvesAreaUpLvMark._signpostHolder;
        // Null when the template is missing. The null is passed on, so that the signpost forgets
        // the text and arrow of the figure that Place has destroyed.
        ElvesDecoration? figure = Place(holder, TemplateOf(row, skin));
        figure?.Init(row, _elvesBuildId, DecorationState.Unlock, _isUnlock, isAreaSkinDecoration: true, skin);
        _elvesAreaUpLvMark.LoadUpLevelTextAndUpLvImage(figure?.Node);
        // The new figure knows nothing of the area's level or arrow, so both are applied again. An
        // area without an entry counts as unable to level up.
        UpdateCanUpLevelBuildingState(Areas._buildIsCanUpLevel.GetValueOrDefault(_elvesBuildId));
    }

    /// <summary>Loads decoration slot i in a state with a skin.</summary>
    public void LoadDecoration(int index, int skin, DecorationState state)
    {
        // Also catches the -1 that ReloadWithSkin passes for an unknown decoration, and a row that
        // lists more decorations than the area has mounts. The old figure is then left in place.
        if (index < 0 || index >= _decorationMounts.Count || index >= _tableElvesHouseData.DecorationIDs.Length
            || DecorationRow(_tableElvesHouseData.DecorationIDs[index]) is not { } row)
            return;
        Place(_decorationMounts[index], TemplateOf(row, skin))
            ?.Init(row, _elvesBuildId, state, _isUnlock, isAreaSkinDecoration: false, skin);
    }

    /// <summary>Reloads a decoration, the signpost included, with a skin as repaired.</summary>
    public void ReloadWithSkin(int decorationId, int skin)
    {
        if (decorationId == _tableElvesHouseData.AreaSkinDecorationID)
            LoadSignpost(skin);
        else
            LoadDecoration(Array.IndexOf(_tableElvesHouseData.DecorationIDs, decorationId), skin, DecorationState.Unlock);
    }

    public ElvesDecoration? FigureAt(int index) =>
        index >= 0 && index < _decorationMounts.Count ? _decorationMounts[index].GetInDescendants<ElvesDecoration>(true) : null;

    private void LoadDecorations()
    {
        for (int i = 0; i < _tableElvesHouseData.DecorationIDs.Length; i++)
        {
            int id = _tableElvesHouseData.DecorationIDs[i];
            DecorationState state = Decorations.GetDectorationOpenState(_elvesBuildId, id);
            // Only an unlocked decoration wears its saved skin; any other state shows the default
            // look.
            int skin = state == DecorationState.Unlock ? Decorations.GetDecorationSkinSelect(_elvesBuildId, id) : -1;
            LoadDecoration(i, skin, state);
        }
    }

    private void LoadRoles()
    {
        // The shorter of the two lists sets the end, so extra roles or extra mounts are passed
        // over.
        for (int i = 0; i < _tableElvesHouseData.RoleIDs.Length && i < _roleMounts.Count; i++)
        {
            int roleId = _tableElvesHouseData.RoleIDs[i];
            int owned = Areas.GetCurRoleOwnMaxLevelRoleId(roleId);
            // Cleared before the checks, so a role that is not owned or has no figure leaves an
            // empty mount and not an outdated figure.
            ClearMount(_roleMounts[i]);
            if (owned == -1)
            {
                GFuncs.SLog($"当前角色所在系列未激活, roleID:{roleId}");
                continue;
            }

            if (TableManager.Instance.GetArrayData<TableCellData>(owned) is not { } cell || Templates.Find(cell.PrefabRes) == null)
                continue;
            Node figure = ResManager.Instantiate(cell.PrefabRes, _roleMounts[i]);
            // The role's template can carry a grid drawing, which is hidden in the house.
            if (figure.FindDescendant(DebugGridsName) is { } grids)
                grids.Active = false;
        }
    }

    // The old figure goes at once, so that a search of the area finds only the new one.
    private static ElvesDecoration? Place(Node mount, string template)
    {
        ClearMount(mount);
        if (Templates.Find(template) == null)
        {
            Log.Error($"The house has no figure \"{template}\".");
            return null;
        }

        return ResManager.Instantiate(template, mount).GetInDescendants<ElvesDecoration>(includeInactive: true);
    }

    private static void ClearMount(Node mount)
    {
        // Iterates over a copy, since destroying a child at once changes the list being walked.
        foreach (Node child in mount.Children.ToArray())
            child.DestroyNow();
    }

    // The long-touch skin selection, over every figure of the area.
    public void SetCurAreaDecorationLongTouch(int buildId, int decorationId)
    {
        if (buildId != _elvesBuildId)
            return;
        List<ElvesDecoration> figures = Figures();
        figures.Find(figure => figure.DecorationId == decorationId)?.OnBuildingTouchCallBack(true);
        // The area is searched again, so that a figure replaced during the touch callback is
        // reached too. Each figure learns whether it is the chosen one; the second argument is
        // true here and false when the selection is cancelled.
        foreach (ElvesDecoration figure in Figures())
            figure.CurDecorationIsLongSelect(figure.DecorationId == decorationId, true);
    }

    public void SetCurAreaCancelDecorationLongTouch(int buildId)
    {
        if (buildId != _elvesBuildId)
            return;
        foreach (ElvesDecoration figure in Figures())
            figure.CurDecorationIsLongSelect(false, false);
    }

    /// <summary>Puts back the saved skin of every figure that shows another.</summary>
    public void CheckCurAreaDecorationPrefab()
    {
        // Figures returns a finished list, so a reload may destroy and add figures without
        // disturbing this loop.
        foreach (ElvesDecoration figure in Figures())
        {
            int selected = Decorations.GetDecorationSkinSelect(_elvesBuildId, figure.DecorationId);
            if (figure._skinIndex != selected)
                ReloadWithSkin(figure.DecorationId, selected);
        }
    }

    public void SaveCurAreaDecorationSkinSelectInfo()
    {
        foreach (ElvesDecoration figure in Figures())
        {
            // Locked figures and those in the default look (-1) are passed over, so their stored
            // choice stays as it was. The save is written once, after the loop.
            if (figure._isUnlock && figure._skinIndex != -1)
                Decorations.SetDecorationSkinSelect(_elvesBuildId, figure.DecorationId, figure._skinIndex);
        }

        SaveManager.Instance.SaveLocalDatas();
    }
}
