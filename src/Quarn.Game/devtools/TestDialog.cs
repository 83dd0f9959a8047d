/// <summary>A bare dialog for trying the view machinery by hand; nothing in play opens it.</summary>
public sealed class TestDialog : Dialog
{
    [Template("Prefabs/Dialogs/" + nameof(TestDialog))]
    private static Node Create()
    {
        var dialog = new TestDialog();
        return Theme.Dialog(dialog, 520, 320,
            Theme.Title("Test"),
            Theme.Button("TestButton", Tone.Green, "Test", dialog.OnTestButtonClicked).At(Anchor.Bottom, 0, 50));
    }

    /// <summary>Leaves for the test scene.</summary>
    public void OnTestButtonClicked()
    {
        Sfx.ClickButton.Play();
        ViewManager.Instance.ToScene(GDefs.SceneType.TestScene);
    }
}
