/// <summary>A component at the root of a template that a step's row can name.</summary>
public interface ITutorialPanel
{
    void InitPanel(Defs.TutorialType tutorialID);
}
