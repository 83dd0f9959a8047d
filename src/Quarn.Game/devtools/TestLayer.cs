/// <summary>A bare layer for trying the view machinery by hand; nothing in play opens it.</summary>
public sealed class TestLayer : Layer
{
    [Template("Prefabs/Layers/" + nameof(TestLayer))]
    private static Node Create()
    {
        var layer = new TestLayer();
        return Theme.Layer(layer,
            Theme.Button("TestButton", Tone.Blue, "Test", layer.OnTestButtonClicked).At(Anchor.Bottom, 0, 50));
    }

    /// <summary>Closes the layer at once.</summary>
    public void OnTestButtonClicked()
    {
        Sfx.ClickButton.Play();
        ViewManager.Instance.CloseLayer(Id, immediately: true);
    }
}
