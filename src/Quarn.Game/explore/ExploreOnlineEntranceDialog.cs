/// <summary>Where a trip to another island begins. Nothing opens it while exploration is closed.</summary>
public sealed partial class ExploreOnlineEntranceDialog : Dialog
{
    public Button _startButton = null!;
}
