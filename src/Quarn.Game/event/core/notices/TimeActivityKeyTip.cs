/// <summary>A label over a key item on the event's map: what the key is for, or why it has not opened its area yet.</summary>
public sealed class TimeActivityKeyTip : MapTip
{
    private const float Width = 320;
    private const float Height = 130;

    private static readonly (string Title, string Notice)?[] KeysByOperation =
    [
        null,
        ("LANG_TIME_ACTIVITY_KEY_TIP_TITLE1", "LANG_TIME_ACTIVITY_KEY_TIP_NOTICE1"),
        ("LANG_TIME_ACTIVITY_KEY_TIP_TITLE2", "LANG_TIME_ACTIVITY_KEY_TIP_NOTICE2"),
    ];

    private Label _titleText = null!;
    private Label _noticeText = null!;

    /// <summary>Operation 1 tells what a key does, 2 that its land must be filled first; any other keeps the texts.</summary>
    public void SetInfo(int operation)
    {
        if (KeysByOperation.ElementAtOrDefault(operation) is not { } keys)
            return;
        _titleText.Say(keys.Title);
        _noticeText.Say(keys.Notice);
    }

    [Template(Folder + nameof(TimeActivityKeyTip))]
    private static Node Create()
    {
        var tip = new TimeActivityKeyTip();
        return Theme.TipBubble(nameof(TimeActivityKeyTip), Width, Height).With(tip).Holding(
            Theme.Text("TitleText", size: 24).Sized(Width - 30, 34).At(Anchor.Top, 0, -14).Bind(out tip._titleText),
            Theme.Note("NoticeText", size: 18).Sized(Width - 30, 64).At(Anchor.Bottom, 0, 16).Bind(out tip._noticeText));
    }
}
