/// <summary>
/// The player's portrait and the home's name. The portrait is kept at once; the server must accept a changed name first.
/// </summary>
public sealed partial class HeadIconDialog : Dialog
{
    /// <summary>
    /// One mark per cell, added in cell order, so an index in this list is a cell number.
    /// </summary>
    private readonly List<Mark> _headIconRightGameLists = [];
    private RectNode _nameText = null!;
    private RectNode _cells = null!;
    /// <summary>
    /// True when cell 0 holds the social portrait, which moves the packaged portraits one cell
    /// along.
    /// </summary>
    private bool _isHaveFBSprite;
    /// <summary>
    /// A cell number, not the value kept in the save.
    /// </summary>
    private int _curHeadIconIndex;
    /// <summary>
    /// Set by the first edit and never cleared, so typing the old name back still sends it to be
    /// checked.
    /// </summary>
    private bool _isEditName;

    private static SaveUserData User => SaveManager.Instance._rootSaveData.userData;

    private static SaveGameMapData Home => SaveManager.GetSavedMapData()!;

    private TextInput NameField => _nameText.Require<TextInput>();

    public override void InitView()
    {
        base.InitView();
        // A home without a name shows the default one, which is not stored unless the player edits
        // the field and the server accepts it.
        NameField.Text = Home.homeName is { Length: > 0 } name ? name : Funcs.GetLang("LANG_MY_HOME");
        NameField.Changed.Bind(OnEditNameInputChange);

        Sprite? social = User.fbUID.Length > 0 ? SDKManager.Instance.GetFBHeadSpriteFromLocal(User.fbUID) : null;
        _isHaveFBSprite = social != null;
        int cells = SysConfig.Get<int>("SETTING_HEAD_ICON_COUNT") + (_isHaveFBSprite ? 1 : 0);
        // Cell 0 stays the choice when no cell matches the saved value, for example when -1 was
        // saved but the social picture is not found now. No mark is shown then, and saving stores
        // the value of cell 0.
        _curHeadIconIndex = 0;
        for (int cell = 0; cell < cells; cell++)
        {
            Sprite? picture = _isHaveFBSprite && cell == 0
                ? social
                : ResManager.GetSprite(PackagedResources.HeaderIcons, $"head_{StoredValueOf(cell)}");
            Cell(cell, picture, out Mark mark).SetParent(_cells);
            _headIconRightGameLists.Add(mark);
            mark.Shown = StoredValueOf(cell) == User.headIconIndex;
            if (StoredValueOf(cell) == User.headIconIndex)
                _curHeadIconIndex = cell;
        }
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    /// <summary>
    /// With a social portrait, cell 0 is stored as -1 and cell 1 as 0, which is the picture head_0;
    /// without one, cell 0 is stored as 0. The saved number therefore means the same packaged
    /// picture in both cases.
    /// </summary>
    private int StoredValueOf(int cell) => _isHaveFBSprite ? cell - 1 : cell;

    /// <summary>
    /// Only the marks and the choice move here; the save is untouched until the save button is
    /// pressed.
    /// </summary>
    private void HeadSpriteButtonClicked(int cell)
    {
        Sfx.ClickButton.Play();
        for (int i = 0; i < _headIconRightGameLists.Count; i++)
            _headIconRightGameLists[i].Shown = i == cell;
        _curHeadIconIndex = cell;
    }

    // The field's own filling at opening comes before this is bound, so only the player's edits count.
    private void OnEditNameInputChange(string text) => _isEditName = true;

    private void OnSaveButtonClicked()
    {
        Sfx.ClickButton.Play();
        // The portrait is stored and announced before the name is looked at, so it stays changed
        // even if the name is empty, refused or never answered.
        User.headIconIndex = StoredValueOf(_curHeadIconIndex);
        SaveManager.Instance.MarkChanged();
        Defs.CustomEventType.FacebookHeadImageDownLoaded.Dispatch();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Inform",
            new() { ["Picture"] = User.headIconIndex, ["Change_Name"] = _isEditName ? 0 : 1 });

        string name = NameField.Text;
        if (!_isEditName)
        {
            OnCloseButtonClicked();
        }
        else if (name.Length == 0)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SETTING_USER_NAME_NOT_NULL"));
        }
        else
        {
            JObject args = JsonArgs.Of(("nick_name", name), ("device_id", GDefs._deviceID), ("uid", User.ownUID),
                ("aid", User.fbUID));
            // The name is captured with the request, so the reply stores the text that was checked
            // and not what has been typed since. A refusal or a time-out leaves the dialog open
            // for another try.
            Funcs.SendCmd(Defs.NetCmd.CheckName, args, reply => OnNameChecked(name, reply),
                static _ => GFuncs.SLog("check/nickname timed out."));
        }
    }

    private void OnNameChecked(string name, JObject reply)
    {
        if (Funcs.IsServerError(reply))
            return;
        // Only a plain JSON true accepts the name; anything else the server sends refuses it.
        if (reply["is_save"] is not JValue { Type: JTokenType.Boolean, Value: true })
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NAME_ILLEGAL"));
            return;
        }

        Home.homeName = name;
        SaveManager.Instance.MarkChanged();
        Defs.CustomEventType.FacebookUserNameRequested.Dispatch();
        // The player may have closed the dialog while the request ran. The accepted name is still
        // stored, but the dialog must not be closed twice.
        if (!IsClosing)
            OnCloseButtonClicked();
    }
}
