namespace Quarn.Engine;

/// <summary>What a gesture reports.</summary>
public enum GestureKind
{
    None,
    TouchStart,

    /// <summary>Every frame between the start and the lift.</summary>
    TouchDown,
    TouchUp,
    SwipeStart,
    Swipe,
    SwipeEnd,

    /// <summary>A drag is the movement of a finger that began on a collider.</summary>
    DragStart,
    Drag,
    DragEnd,
    TwoFingersStart,
    TwoFingersDown,
    TwoFingersUp,

    /// <summary>In place of <see cref="TwoFingersUp"/> when the app is paused.</summary>
    TwoFingersCancel,
    Pinch,

    /// <summary>Follows a <see cref="Pinch"/> in which the fingers closed.</summary>
    PinchIn,

    /// <summary>Follows a <see cref="Pinch"/> in which the fingers spread.</summary>
    PinchOut,
    PinchEnd,
    Twist,
    TwistEnd,

    /// <summary>Every frame of a touch that began on the UI, in place of all the reports above.</summary>
    OverUi,
    UiTouchUp,
}

/// <summary>One report about a touch. Points and distances are in design pixels. The default value means "no gesture".</summary>
public readonly record struct Gesture
{
    public GestureKind Kind { get; init; }

    public int Fingers { get; init; }

    /// <summary>The start position until the finger leaves the dead zone. For two, the point between them.</summary>
    public Vector2 Position { get; init; }

    public Vector2 StartPosition { get; init; }

    /// <summary>The latest step's movement.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Seconds since the touch began.</summary>
    public float ActionTime { get; init; }

    /// <summary>The node of the first collider under the point where the touch began.</summary>
    public Node? Picked { get; init; }

    /// <summary>The node of the graphic on which the touch began.</summary>
    public Node? PickedUi { get; init; }

    public float FingerDistance { get; init; }

    /// <summary>How much the fingers' distance changed in the latest step; never negative.</summary>
    public float PinchDelta { get; init; }

    /// <summary>The latest step's turn in degrees, anticlockwise.</summary>
    public float TwistAngle { get; init; }
}
