/// <summary>Leads a new player through the game, step by step.</summary>
public sealed partial class TutorialHelper : MonoSingleton<TutorialHelper>
{
    /// <summary>Finishes the gathering step if it is running. With the tutorial off, none is.</summary>
    public void FinishAllGatherTutorial() { }
}
