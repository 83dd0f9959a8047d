/// <summary>Says what a role lacks for its next level. Its "type" tells which further arguments it takes.</summary>
public sealed partial class RoleLevelUpFailedDialog : Dialog
{
    private Image _iconImage = null!;
    private Label _amountText = null!;
    private Label _descText = null!;

    public override void InitView()
    {
        base.InitView();
        // The texts and argument names must match those that callers send, as OwnRoleOperationTips
        // does for work counts and time. An unknown type leaves the icon hidden and both labels
        // unfilled.
        switch (_jsonArgs.Text("type"))
        {
            case "cellNotEnough":
                // "cellID" must name a row of the table, because the row is read at once without a
                // null check.
                TableCellData item = TableManager.Instance.GetArrayData<TableCellData>(_jsonArgs.Int("cellID"))!;
                Sprite? icon = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, item.ID);
                Show(icon, "", "LANG_ROLE_LEVEL_UP_FAILED_OF_CELL_NOT_ENOUGH", Funcs.GetLang(item.NameLangkey));
                break;
            case "timeNotEnough":
                int seconds = _jsonArgs.Int("totalTime") - _jsonArgs.Int("curTime");
                // Rounded up so that the sentence never promises too little: 90 seconds left
                // become 2 minutes. The cast to double keeps the division from dropping the part
                // minute first. The amount above the sentence still shows the exact time.
                int minutes = (int)Math.Ceiling(seconds / (double)GFuncs.SecondsPerMinute);
                string time = GFuncs.TransformTimeTo3NumStr(seconds);
                Show(Art.Get("icons/clock"), time, "LANG_ROLE_LEVEL_UP_FAILED_OF_TIME_NOT_ENOUGH", minutes);
                break;
            case "workCountNotEnough":
                (int done, int all) = (_jsonArgs.Int("curWorkCount"), _jsonArgs.Int("totalWorkCount"));
                string works = $"{done} / {all}";
                // The amount shows the progress and the sentence the rest: 3 of 5 works done reads
                // "3 / 5", with 2 to go.
                Show(Art.Get("icons/worker"), works, "LANG_ROLE_LEVEL_UP_FAILED_OF_WORK_COUNT_NOT_ENOUGH", all - done);
                break;
        }
    }

    public void OnOKButtonClicked()
    {
        Sfx.ClickButton.Play();
        OnCloseButtonClicked();
    }

    /// <summary>
    /// Common end of all cases. The amount may be empty, as it is for a missing item, and the lack
    /// is highlighted before it goes into the sentence.
    /// </summary>
    private void Show(Sprite? icon, string amount, string textKey, object lack)
    {
        _iconImage.Node.Active = true;
        _iconImage.Sprite = icon;
        _amountText.Text = amount;
        _descText.Say(textKey, RoleLook.Highlight(lack));
    }
}
