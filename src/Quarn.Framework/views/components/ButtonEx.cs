namespace QuarnFramework;

/// <summary>A button that squashes while pressed and can be greyed out.</summary>
public sealed class ButtonEx : Button
{
    public Vector2 _pressedScale = Vector2.One;
    public float _pressedDuration = 0.2f;

    /// <summary>Whether <see cref="SetGrey"/> is allowed.</summary>
    public bool _openGrey;

    /// <summary>Whether greying reaches the graphics under the button too.</summary>
    public bool _greyIsChild;

    private Vector2 _defaultScale;
    private bool _isSquashed;

    public ButtonEx() => Pressed.Bind(OnPress);

    /// <summary>A grey button ignores the player.</summary>
    public void SetGrey(bool grey)
    {
        if (!_openGrey)
        {
            Log.Info("当前还没有材质，加载失败");
            return;
        }

        Interactable = !grey;
        foreach (Graphic graphic in Node.GetAllInDescendants<Graphic>(includeInactive: true))
        {
            if (_greyIsChild || graphic.Node == Node)
                graphic.Grey = grey;
        }
    }

    protected override void OnCreated() => _defaultScale = Node.LocalScale;

    private void OnPress(bool pressed)
    {
        // A button that was greyed while held must still spring back.
        if (pressed ? !Enabled || !Interactable : !_isSquashed)
            return;
        _isSquashed = pressed;
        Node.TweenScale(pressed ? _defaultScale * _pressedScale : _defaultScale, _pressedDuration).WithEase(Ease.InOutQuad);
    }
}
