/// <summary>Owns the home scene's HUD panels.</summary>
public sealed partial class UIHelper : MonoSingleton<UIHelper>
{
    /// <summary>Hides the panels' description tips. A HUD without panels shows none.</summary>
    public void HideAllMainUISmallPanelTips() { }
}
