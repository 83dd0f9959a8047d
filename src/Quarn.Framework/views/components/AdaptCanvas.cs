namespace QuarnFramework;

/// <summary>Lays its canvas over the screen, measured in pixels of the design resolution.</summary>
public sealed class AdaptCanvas : ResolutionAdapter
{
    public void Refresh(JObject jsonArgs)
    {
        Canvas canvas = Node.Require<Canvas>();
        canvas.SortingLayer = Enum.Parse<SortingLayer>(jsonArgs.Text("sortingLayerName"));
        if (!TakeResolution(jsonArgs))
            canvas.SortingOrder = jsonArgs.Int("sortOrderOn3D");
        Fit();
    }

    protected override void OnScreenResized() => Fit();

    private void Fit()
    {
        // The engine fits a canvas of its own design height by itself.
        Vector2 size = AdaptedSize;
        Canvas canvas = Node.Require<Canvas>();
        canvas.OnUiCamera = true;
        canvas.FillsScreen = size.Y is 0 or Screen.DesignHeight;
        if (canvas.FillsScreen)
            return;
        RectNode.Size = size;
        Node.Scale = Camera.Ui.View.Size / size;
        Node.Position = Camera.Ui.Position;
    }
}
