using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's lines of the land blocks: one more in the bag, and every grey block filled.</summary>
public sealed class BlockDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    private const int BuildingBlockID = 900000000;
    private const int FilledBlockID = 900000001;

    public override DeveloperLines[] Lines => [new(DeveloperTab.State, DeveloperColumn.Right, 1, BlockLines)];

    private RectNode[] BlockLines() =>
    [
        Line("BlocksLine", "Blocks",
            Button("OpenBuildingButton", "+1 block", OnOpenBuildingButtonClicked, WideButton),
            Button("ActiveBlocksButton", "Fill grey", OnActiveCurAllUnlockedUnactivedBlocksButtonClicked, WideButton)),
    ];

    /// <summary>One more building block in the bag of the own map.</summary>
    public void OnOpenBuildingButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (!IsOnHomeMap())
            return;
        SaveGameMapData own = SaveManager.GetSavedMapData(HomeMapType.Own)!;
        own.curBlockNumsInBag[BuildingBlockID] = own.curBlockNumsInBag.GetValueOrDefault(BuildingBlockID) + 1;
        own.curBlockTotalNum++;
        CustomEventType.BlockNumModify.Dispatch();
        UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(GoodsType.Block);
        GoodsMapHelper.Instance.SetGoodsHasNewOnMap(BuildingBlockID);
    }

    /// <summary>Finishes every grey block of the open land at once, as a completed fill.</summary>
    public void OnActiveCurAllUnlockedUnactivedBlocksButtonClicked()
    {
        if (!IsOnHomeMap())
            return;
        foreach (Block block in BlockHelper.Instance._blocks.ToList())
        {
            // Each block's own studio: its state finishes the fill that its own studio holds, whichever block leads its group.
            if (!block.IsAlive() || block.GreyState is not { } grey)
                continue;
            block._blockStudio!.RefreshInfos(FilledBlockID, 0);
            grey.ActiveBlocksOnFillOver();
        }
    }
}
