/*
 * Turns the cellInfo argument queued by UpdateTimeActivityGradeProgress into an icon and a line of
 * text. InitData has to store the row before InitView reads it. Closing grants nothing, as the
 * queueing method pays the reward itself.
 */
using static Defs;

/// <summary>Shows one grade reward that has just been granted, from its row [goods type, id, count].</summary>
public sealed partial class TimeActivityRewardDialog : Dialog
{
    private Image _iconImage = null!;
    private Label _descText = null!;
    private Node _effect = null!;
    private int[] _cellInfo = [];

    public override void InitData()
    {
        if (_jsonArgs?["cellInfo"] is JArray row)
            _cellInfo = row.ToObject<int[]>() ?? [];
    }

    public override void InitView()
    {
        base.InitView();
        // A missing row or one with fewer than three values leaves the layout's picture and text
        // as they were; values past the third are ignored.
        if (_cellInfo is not [var type, var id, var count, ..])
            return;
        Funcs.SetGoodsIconByType(_iconImage, (GoodsType)type, id);
        string nameKey = Funcs.GetGoodsItemTableInfo((GoodsType)type, id)?.GetPropertyValue<string>("NameLangkey") ?? "";
        _descText.Say(() => Funcs.GetLang("LANG_TIME_ACTIVITY_GET_REWARD", Funcs.GetLang(nameKey), count.ToText()));
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        Sfx.ClickButton.Play();
        _effect.Active = false;
    }
}
