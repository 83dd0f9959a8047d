/// <summary>The boards of the locked areas are the map's; the HUD answers for them under its names.</summary>
public static class UnlockBoardsOnHud
{
    extension(UIHelper hud)
    {
        /// <summary>For <c>ShowUnlockConditions</c>: the boards that should stand on the map now.</summary>
        public static int StandingBoards => UnlockBoards.StandingBoards;

        /// <summary>Where each locked area's board stands, by locker id.</summary>
        public Dictionary<int, Vector2> _lockerUIPoses => hud._boards._lockerUIPoses;

        public OrderedDictionary<int, UnlockCondition> _curUnlockConditions => hud._boards._curUnlockConditions;

        /// <summary>Given one area of the own map, shows a board for it that removes itself again.</summary>
        public void ShowUnlockConditions(int lockerID = UnlockBoards.StandingBoards) =>
            hud._boards.ShowUnlockConditions(lockerID);

        /// <summary>Makes an area's board, or reuses it. An area without a board position has none.</summary>
        public UnlockCondition? CreateUnlockCondition(int lockerID, bool autoDestroy) =>
            hud._boards.CreateUnlockCondition(lockerID, autoDestroy);

        public void RefreshAndCheckUnlockConditionsMatching(
            Defs.GoodsType type, bool skipCheckUnlockConditionsMatching = false) =>
            hud._boards.RefreshAndCheckUnlockConditionsMatching(type, skipCheckUnlockConditionsMatching);

        public void DestroyUnlockCondition(int lockerID) => hud._boards.DestroyUnlockCondition(lockerID);

        public void SetAllUnlockConditionsVisible(bool visible) => hud._boards.SetAllUnlockConditionsVisible(visible);

        public Vector2 GetUnlockConditionsCenterPositionOnMap(int lockerID) =>
            hud._boards.GetUnlockConditionsCenterPositionOnMap(lockerID);
    }
}
