/// <summary>The word on a lock cover.</summary>
public sealed class ElvesUnlockBuilding : Component
{
    public Label _text = null!;

    protected override void OnFirstFrame() => _text.Text = Funcs.GetLang("LANG_OPEN_TIP");
}
