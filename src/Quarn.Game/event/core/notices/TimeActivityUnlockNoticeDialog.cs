/// <summary>Tells, on the event's map, how its areas are opened.</summary>
public sealed class TimeActivityUnlockNoticeDialog : Dialog
{
    /// <summary>
    /// The close button and the OK button both come here, so either one closes the dialog with the
    /// same click sound.
    /// </summary>
    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        Sfx.ClickButton.Play();
    }

    [Template("Prefabs/Dialogs/" + TimeActivityHelper.UnlockNoticeDialog)]
    private static Node Create()
    {
        // The dialog object must exist before its layout is built, because both buttons take their
        // handler from this instance.
        var dialog = new TimeActivityUnlockNoticeDialog();
        return Theme.Dialog(dialog, 600, 420,
            Theme.Title(Words.Of("LANG_TIME_ACTIVITY_UNLOCK_TITLE")),
            Theme.CloseButton(dialog.OnCloseButtonClicked),
            Ui.Icon("KeyIcon", "icons/lock", 110).At(0, 64),
            Theme.Text("NoticeText", Words.Of("LANG_TIME_ACTIVITY_UNLOCK_NOTICE"), 24).Sized(520, 90).At(0, -52),
            Theme.Button("OkButton", Tone.Green, Words.Of("LANG_OK"), dialog.OnCloseButtonClicked).At(Anchor.Bottom, 0, 44));
    }
}
