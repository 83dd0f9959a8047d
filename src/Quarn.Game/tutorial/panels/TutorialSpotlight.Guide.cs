// How the hand or arrow moves, by the row's GuideAni.
public abstract partial class TutorialSpotlight
{
    protected const float _handMoveSpeed = 1;
    protected const float SlowSwing = 0.7f;
    protected const float QuickSwing = 0.5f;
    /// <summary>
    /// Measured in screen units like the rest of GuidePath. SetMaskPosition turns both ends into
    /// the panel's own space afterwards.
    /// </summary>
    protected const float SwingLength = 30;

    /// <summary>
    /// The numbers are matched against the row's GuideAni by a plain cast, so they must stay in
    /// step with the table. FromLeft to FromBelow must also stay consecutive, because AnimateGuide
    /// tests them as a range.
    /// </summary>
    protected enum Motion
    {
        None = -1,
        Drag = 0,
        Tap = 1,
        Beside = 2,
        Over = 3,
        FromLeft = 10,
        FromAbove = 11,
        FromRight = 12,
        FromBelow = 13,
    }

    /// <summary>
    /// The cast checks nothing. A GuideAni of 5, say, has no name here: the guide is still shown,
    /// but it stands at the spot's Start, unturned and with no animation begun.
    /// </summary>
    protected Motion GuideMotion => (Motion)_curData.GuideAni;

    /// <summary>The two screen points between which the guide swings.</summary>
    protected virtual (Vector2 From, Vector2 To) GuidePath(TutorialSpot spot)
    {
        Rect hole = spot.Hole;
        // The guide taps the middle of the touchable area, which may lie off the middle of the
        // hole. Without a touchable area the hole's own middle serves.
        Vector2 pressed = (spot.Hollow ?? hole).Center;
        return GuideMotion switch
        {
            Motion.Drag => (spot.Start, spot.End),
            Motion.Tap => (pressed + TutorialPointer.TapOffset, pressed),
            Motion.Beside => Moving(new Vector2(hole.Right + SwingLength, hole.Center.Y - 17), SwingLength, 0),
            Motion.Over => Moving(new Vector2(hole.Center.X, hole.Top + 45), 0, -20),
            Motion.FromLeft => Approaching(-Vector2.UnitX),
            Motion.FromAbove => Approaching(Vector2.UnitY),
            Motion.FromRight => Approaching(Vector2.UnitX),
            Motion.FromBelow => Approaching(-Vector2.UnitY),
            _ => (spot.Start, spot.Start),
        };

        (Vector2, Vector2) Approaching(Vector2 side)
        {
            // Y grows upwards here. With a hole centred at (400, 300) and sized 200 by 100,
            // FromLeft has side (-1, 0): the edge point is (300, 300) and the swing starts 30
            // further out, at (270, 300).
            Vector2 edge = hole.Center + side * hole.Size / 2;
            return (edge + side * SwingLength, edge);
        }
    }

    protected static (Vector2 From, Vector2 To) Moving(Vector2 from, float x, float y) => (from, from + new Vector2(x, y));

    protected virtual void AnimateGuide()
    {
        // None and unlisted values match no case, so no movement is started for them.
        switch (GuideMotion)
        {
            case Motion.Drag:
                _guide.Drag(_handMoveSpeed, fades: true);
                break;
            case Motion.Tap or Motion.Beside:
                _guide.Tap(SlowSwing);
                break;
            case Motion.Over:
                _guide.Bounce(QuickSwing);
                break;
            case >= Motion.FromLeft and <= Motion.FromBelow:
                _guide.Tap(QuickSwing);
                break;
        }
    }

    private void SetGuideInfo()
    {
        _guide.Node.Active = GuideMotion != Motion.None;
        // The guide faces against the side it stands on: one coming from the left points right,
        // towards the hole. Null leaves the present angle alone, as for the hand of Drag and Tap.
        float? facing = GuideMotion switch
        {
            Motion.FromLeft => TutorialPointer.Right,
            Motion.Over or Motion.FromAbove => TutorialPointer.Down,
            Motion.Beside or Motion.FromRight => TutorialPointer.Left,
            Motion.FromBelow => TutorialPointer.Up,
            _ => null,
        };
        if (facing is { } degrees)
            _guide.Face(degrees);
        // Set before SetMaskPosition, which hands the carried picture to the guide only while this
        // is true. That call also gives the guide its path before AnimateGuide sets it moving.
        _carries = GuideMotion == Motion.Drag;
        SetMaskPosition();
        AnimateGuide();
    }
}
