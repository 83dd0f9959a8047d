/// <summary>The prosperity ranking. The house HUD's rank button opens it; its requests and dialog are its own.</summary>
public sealed partial class ElvesHouseRankHelper : MonoSingleton<ElvesHouseRankHelper>
{
    public void ShowElvesHouseRankDialog() => OnShowElvesHouseRankDialog();

    partial void OnShowElvesHouseRankDialog();
}
