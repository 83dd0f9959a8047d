// On a stage's explore map the stage HUD stands in for the visit's.
public sealed partial class UIHelper
{
    private static readonly string[] StageWidgets = ["ExploreMapMainUI", "DetailMainUI"];

    private IEnumerable<string> WidgetsOfShownMap()
    {
        if (!ExploreHelper.Instance.BuildStageIfEntered())
        {
            PlaceOf("ExploreMapMainUI").Active = false;
            return WidgetsOfMap[(int)MapKind];
        }

        PlaceOf("ExploreOnlineMainUI").Active = false;
        PlaceOf("ExploreMapMainUI").Active = true;
        return StageWidgets;
    }

    /// <summary>A sheet that rises from the bottom, as the land factory on a stage's grey land, covers the bubble panel.</summary>
    private Node[] StagePartsUnderSheets() => ExplorePlayingHelper.IsStageShown ? [_exploreMapMainUI._rightBottomRoot] : [];
}
