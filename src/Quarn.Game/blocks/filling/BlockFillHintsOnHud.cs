/// <summary>The land fill's hints and effects; the HUD owns them and answers for them under its names.</summary>
public static class BlockFillHintsOnHud
{
    /// <summary>
    /// These members hold no state: each one passes on to the BlockFillHints that the HUD holds,
    /// which must exist by then.
    /// </summary>
    extension(UIHelper hud)
    {
        public HintTable<OwnArrowNoticeHint> _curOwnBlockFillNoticeHints =>
            hud._blockFillHints._curOwnBlockFillNoticeHints;

        // The live dictionary, keyed by the block's instance ID; an entry is removed when its
        // effect completes.
        public Dictionary<int, BlockStartFillingUIEffect> _curBlockStartFillingUIEffects =>
            hud._blockFillHints._curBlockStartFillingUIEffects;

        // Null when the block may not show an arrow, such as while it fills or is selected.
        public OwnArrowNoticeHint? ShowBlockFillNoticeHint(Block block) =>
            hud._blockFillHints.ShowBlockFillNoticeHint(block);

        public void HideBlockFillNoticeHint(Block block) => hud._blockFillHints.HideBlockFillNoticeHint(block);

        public void MakeBlockFillNoticeSpares() => hud._blockFillHints.MakeBlockFillNoticeSpares();

        public void ShowBlockStudioStartFillingUIEffect(IEnumerable<GridPos> posIndexes, int fillBlockID) =>
            hud._blockFillHints.ShowBlockStudioStartFillingUIEffect(posIndexes, fillBlockID);
    }
}
