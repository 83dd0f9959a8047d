/// <summary>Trips to other players' maps. While they are closed, nothing can be gathered there.</summary>
public sealed partial class ExploreOnlineHelper : Singleton<ExploreOnlineHelper>
{
    private ExploreOnlineHelper() { }

    public void InitOver() { }

    public bool CanShowGatherTip(int cellID) => false;

    public int GetCellCurGatherCountByPosIndex(GridPos posIndex) => 0;

    public void ShowMoveExploreMapTip() { }

    public void DoExploerGather(GridPos posIndex, int cellID) { }

    public void CheckExtraGatherReward(int cellID, float worldX, float worldY) { }

    /// <summary>Seconds until explore power is full; -1 while it does not recover.</summary>
    public int GetCountdownSecondToMaxPower() => -1;
}
