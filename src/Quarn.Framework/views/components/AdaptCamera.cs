namespace QuarnFramework;

/// <summary>
/// Sizes its camera so that a world unit is 100 pixels of the design resolution. In 3D it leaves the camera alone.
/// </summary>
public sealed class AdaptCamera : ResolutionAdapter
{
    private float _fittedSize;

    private float FittingSize => AdaptedSize.Y / 2 / Screen.PixelsPerUnit;

    public void Refresh(JObject jsonArgs)
    {
        if (TakeResolution(jsonArgs) && FittingSize > 0)
            Node.Require<Camera>().Size = _fittedSize = FittingSize;
    }

    protected override void OnScreenResized()
    {
        if (_fittedSize == 0 || FittingSize == 0)
            return;
        // In proportion, so that the player's zoom survives.
        Node.Require<Camera>().Size *= FittingSize / _fittedSize;
        _fittedSize = FittingSize;
    }
}
