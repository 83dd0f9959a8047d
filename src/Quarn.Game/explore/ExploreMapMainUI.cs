/// <summary>The HUD of a stage. While stages are closed, it has nothing that could flash.</summary>
public sealed partial class ExploreMapMainUI : BaseMainUI
{
    public void ShowBubbleFlashingEffect(bool flashing) { }

    public void ShowProgressBarFlashingEffect(bool flashing) { }
}
