// The videos that refill explore power are counted by the day.
public sealed partial class ExploreOnlineHelper
{
    public int GetExplorePlayRvCount() => Saved.playRvCount;

    public void AddExplorePlayRvCount() => Saved.playRvCount++;

    public void RefreshExplorePlayRvCount()
    {
        if (!Funcs.CheckTimeIsTheSameDay(Saved.lastPlayRvDayTime))
            (Saved.lastPlayRvDayTime, Saved.playRvCount) = ((int)Funcs.ServerSeconds, 0);
    }
}
