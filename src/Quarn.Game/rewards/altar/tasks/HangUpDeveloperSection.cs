/*
 * Adds a reset button and an open button for the hang-up tasks to the developer panel's Save tab.
 * Both handlers act directly on the live game: one on the save and HangUpHelper, the other on the
 * dialog.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's line for the server's hang-up tasks.</summary>
public sealed class HangUpDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    public override DeveloperLines[] Lines => [new(DeveloperTab.Save, DeveloperColumn.Right, 0, HangUpLines)];

    private RectNode[] HangUpLines() =>
    [
        Line("HangUpLine", "Hang-up",
            Button("ResetHangUpButton", "Reset", OnResetElvesSystemDataButtonClicked, WideButton),
            Button("HangUpDialogButton", "Open", OnElvesHouseFunctionButtonClicked, WideButton)),
    ];

    public void OnResetElvesSystemDataButtonClicked()
    {
        // The empty save comes first, because Init reads it when it checks whether the altar's
        // opening is due.
        Game.hangUpData = new SaveGameHangUpData();
        HangUpHelper.Instance.DebugRemoveAllTask();
        HangUpHelper.Instance.Destroy();
        HangUpHelper.Instance.Init();
    }

    public void OnElvesHouseFunctionButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Being offline only brings up a message; the dialog opens all the same.
        if (!NetManager.Instance._isConnected)
            Say(Funcs.GetLang("LANG_NET_ERROR"), OfflineWordsPreDelay);
        ViewManager.Instance.ShowDialog<HangUpDialog>();
        Panel.OnHideButtonClicked();
    }
}
