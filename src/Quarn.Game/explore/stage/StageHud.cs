/// <summary>On a stage's explore map the stage HUD stands in for the visit's.</summary>
public static class StageHud
{
    private static readonly string[] StageWidgets = ["ExploreMapMainUI", "DetailMainUI"];

    extension(UIHelper hud)
    {
        /// <summary>The panels of the shown map, given those of each kind of map: a stage's are its own.</summary>
        internal IEnumerable<string> WidgetsOfShownMap(string[] widgetsOfMapKind)
        {
            if (!ExploreHelper.Instance.BuildStageIfEntered())
            {
                hud.PlaceOf("ExploreMapMainUI").Active = false;
                return widgetsOfMapKind;
            }

            hud.PlaceOf("ExploreOnlineMainUI").Active = false;
            hud.PlaceOf("ExploreMapMainUI").Active = true;
            return StageWidgets;
        }

        /// <summary>
        /// A sheet that rises from the bottom, as the land factory on a stage's grey land, covers the bubble panel.
        /// </summary>
        internal Node[] StagePartsUnderSheets() =>
            ExplorePlayingHelper.IsStageShown ? [hud._exploreMapMainUI._rightBottomRoot] : [];
    }
}
