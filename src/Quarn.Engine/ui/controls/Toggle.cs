namespace Quarn.Engine;

/// <summary>A control that a click switches on or off: a check box, or in a group a tab.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool _isOn;

    /// <summary>Raised on every change, by the player or by code.</summary>
    public Signal<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, announce: true);
    }

    /// <summary>Active only while the toggle is on.</summary>
    public Node? OnView
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Active only while the toggle is off.</summary>
    public Node? OffView
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            field?.Join(this);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>, here or on the rest of the group.</summary>
    public void SetQuietly(bool isOn) => Set(isOn, announce: false);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!_isOn || Group is not { AllowNone: false })
            IsOn = !_isOn;
    }

    internal void Set(bool isOn, bool announce)
    {
        if (_isOn == isOn)
            return;
        _isOn = isOn;
        Show();
        if (isOn)
            Group?.SwitchOffAllBut(this, announce);
        // A handler of the toggle that went off may have chosen again.
        if (announce && _isOn == isOn)
            Changed.Raise(isOn);
    }

    // A clone has its group's reference but is not yet a member.
    protected internal override void OnCreated() => Group?.Join(this);

    protected internal override void OnDestroyed() => Group?.Leave(this);

    private void Show()
    {
        OnView?.Active = _isOn;
        OffView?.Active = !_isOn;
    }
}
