/// <summary>What the tutorial does for the framework: it ends the gather steps when the app leaves, and holds notices back.</summary>
public static class TutorialHooks
{
    public static void Register()
    {
        SaveManager.RegisterLeavingHome(static () => TutorialHelper.Existing?.FinishAllGatherTutorial());
        SaveManager.RegisterScreenHold(static () => TutorialHelper.Existing?.IsInTutorial() == true);
    }
}
