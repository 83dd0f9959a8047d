/// <summary>The magic counter. It catches up on a change of any currency.</summary>
public sealed class MagicMainUI() : CurrencyMainUI(Defs.CurrencyType.Magic)
{
    public void OnTipButtonClicked() => ShowTip(Funcs.GetLang("LANG_MAGIC_TIP"));

    protected override bool Follows(Defs.CurrencyType changed) => true;

    [Template(Folder + nameof(MagicMainUI))]
    private static Node Create() => new MagicMainUI().Layout();

    private RectNode Layout() => Layout("icons/magic", onAdd: null, OnTipButtonClicked);
}
