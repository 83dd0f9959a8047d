/// <summary>Raises an area's level. Nothing opens it while the house is closed.</summary>
public sealed partial class ElvesBuildingUpLevelDialog : Dialog
{
    public ButtonEx _upLevelButtonEx = null!;
}
