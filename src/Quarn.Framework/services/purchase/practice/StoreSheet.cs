namespace QuarnFramework;

/// <summary>The practice store's question: this product, at this price, for no real money.</summary>
public sealed partial class StoreSheet : Component
{
    // The second click of a double click on a price must not answer the sheet.
    private const float DeafSeconds = 0.3f;

    private Node _overlay = null!;
    private Action<bool>? _answer;
    private float _age;

    /// <summary>The callback hears whether the player bought.</summary>
    public static void Open(StoreProduct product, Action<bool> answer)
    {
        var sheet = new StoreSheet { _answer = answer };
        sheet._overlay = ServiceOverlay.Open("StoreSheetCanvas", () => sheet.Layout(product));
        sheet._frame.LocalScale = new Vector2(0.85f);
        sheet._frame.TweenScale(1, DeafSeconds).WithEase(Ease.OutBack);
    }

    protected override void OnFrame()
    {
        _age += Time.Delta;
        _cover.Active = _age < DeafSeconds;
    }

    private void Close(bool bought)
    {
        Sfx.ClickButton.Play();
        Action<bool>? answer = _answer;
        _answer = null;
        _overlay.DestroyLater();
        answer?.Invoke(bought);
    }
}
