/// <summary>The gathering's hints over the items; the HUD owns them and answers for them under its names.</summary>
public static class GatherHintsOnHud
{
    extension(UIHelper hud)
    {
        public HintTable<OwnBreakHint> _curOwnBreakHints => hud._gatherHints._curOwnBreakHints;

        public HintTable<OwnGatherProgressHint> _curOwnGatherProgressHints =>
            hud._gatherHints._curOwnGatherProgressHints;

        public HintTable<OwnGatheringHint> _curOwnGatheringHints => hud._gatherHints._curOwnGatheringHints;

        /// <summary>Stays empty: the bars of every kind of map are in <see cref="_curOwnGatheringHints"/>.</summary>
        public HintTable<OwnGatheringHint> _exploreGatheringHints => hud._gatherHints._exploreGatheringHints;

        public HintTable<OwnArrowNoticeHint> _curOwnGatherNoticeHints => hud._gatherHints._curOwnGatherNoticeHints;

        public OwnBreakHint? ShowBreakHint(Cell cell) => hud._gatherHints.ShowBreakHint(cell);

        public void HideBreakHint(Cell cell) => hud._gatherHints.HideBreakHint(cell);

        public OwnGatherProgressHint? ShowGatherProgressHint(Cell cell) => hud._gatherHints.ShowGatherProgressHint(cell);

        public void HideGatherProgressHint(Cell cell) => hud._gatherHints.HideGatherProgressHint(cell);

        /// <summary>
        /// A bar that fills over the item's gathering time and then calls back, unless it is hidden first.
        /// </summary>
        public OwnGatheringHint? ShowGatheringHint(Cell cell, Action? overCallback) =>
            hud._gatherHints.ShowGatheringHint(cell, overCallback);

        public void HideGatheringHint(Cell cell) => hud._gatherHints.HideGatheringHint(cell);

        /// <summary>An arrow that bounces and goes. An item whose arrow still plays gets no second one.</summary>
        public OwnArrowNoticeHint? ShowGatherNoticeHint(Cell cell) => hud._gatherHints.ShowGatherNoticeHint(cell);

        public void HideGatherNoticeHint(Cell cell) => hud._gatherHints.HideGatherNoticeHint(cell);

        public void MakeGatherNoticeSpares() => hud._gatherHints.MakeGatherNoticeSpares();
    }
}
