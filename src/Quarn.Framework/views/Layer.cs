namespace QuarnFramework;

/// <summary>A panel over the scene, which comes and goes at once. Its template is "Prefabs/Layers/" and its name.</summary>
public class Layer : View
{
    public override void InitControl() => _bottomMaskPanel.TakesTouches = !_openTouch && _jsonCommonArgs.Bool("blockInputs");

    public override void ShowAppearAni() => FinishAppearing();

    public override void ShowDisappearAni() => DisappearImmediately();
}
