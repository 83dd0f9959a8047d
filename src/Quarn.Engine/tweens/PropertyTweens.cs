/*
 * Makes tweens out of pairs of accessors: a public method picks a getter and a setter from the
 * private ones at the end of the class, binds both to the node or drawable, and hands them to
 * Tweens.Value or Tweens.Path with the goal and the seconds. WithTarget then ties the tween to its
 * owner. The float tweens of nodes go through TweenValue, which does both steps and also serves
 * callers with accessors of their own. No state is kept here.
 */
namespace Quarn.Engine;

/// <summary>Tweens of a node's or a drawable's properties. Each ends with what it moves.</summary>
/// <remarks>
/// Each getter and setter is bound straight to what it moves, with no closure between, so that a tween playing every
/// frame reaches one object fewer.
/// </remarks>
public static class PropertyTweens
{
    extension(Node node)
    {
        // Sets both coordinates at every step, so beside a tween of X or Y alone on the same node,
        // whichever sets later wins. The vector tweens call Tweens.Value themselves because
        // TweenValue takes only floats.
        public ValueTween<Vector2> TweenPosition(Vector2 goal, float seconds) =>
            Tweens.Value(node.GetPosition, node.SetPosition, goal, seconds).WithTarget(node);

        // Leaves Y to others: a node at (3, 7) sent to 10 ends at (10, 7), or at whatever Y
        // something else has given it meanwhile. So X and Y can run side by side with different
        // lengths and eases.
        public ValueTween<float> TweenPositionX(float goal, float seconds) =>
            node.TweenValue(node.GetPositionX, node.SetPositionX, goal, seconds);

        public ValueTween<float> TweenPositionY(float goal, float seconds) =>
            node.TweenValue(node.GetPositionY, node.SetPositionY, goal, seconds);

        public ValueTween<Vector2> TweenLocalPosition(Vector2 goal, float seconds) =>
            Tweens.Value(node.GetLocalPosition, node.SetLocalPosition, goal, seconds).WithTarget(node);

        public ValueTween<float> TweenLocalPositionX(float goal, float seconds) =>
            node.TweenValue(node.GetLocalPositionX, node.SetLocalPositionX, goal, seconds);

        public ValueTween<float> TweenLocalPositionY(float goal, float seconds) =>
            node.TweenValue(node.GetLocalPositionY, node.SetLocalPositionY, goal, seconds);

        public ValueTween<Vector2> TweenScale(Vector2 goal, float seconds) =>
            Tweens.Value(node.GetScale, node.SetScale, goal, seconds).WithTarget(node);

        public ValueTween<float> TweenScaleX(float goal, float seconds) =>
            node.TweenValue(node.GetScaleX, node.SetScaleX, goal, seconds);

        // One number for both axes: 1.5 becomes the goal (1.5, 1.5), even if the node starts with
        // an uneven scale.
        public ValueTween<Vector2> TweenScale(float goal, float seconds) => node.TweenScale(new Vector2(goal), seconds);

        /// <summary>Local degrees, taken as they stand: from 0 to -360 is a full turn clockwise.</summary>
        public ValueTween<float> TweenRotation(float goal, float seconds) =>
            node.TweenValue(node.GetRotation, node.SetRotation, goal, seconds);

        /// <summary>Through world points.</summary>
        public ValueTween<Vector2> TweenPath(IEnumerable<Vector2> points, float seconds) =>
            Tweens.Path(node.GetPosition, node.SetPosition, points, seconds).WithTarget(node);

        // The points are written to LocalPosition as they stand, so they must be in the same space
        // as it, unlike those of TweenPath.
        public ValueTween<Vector2> TweenLocalPath(IEnumerable<Vector2> points, float seconds) =>
            Tweens.Path(node.GetLocalPosition, node.SetLocalPosition, points, seconds).WithTarget(node);
    }

    extension(RectNode node)
    {
        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 goal, float seconds) =>
            Tweens.Value(node.GetAnchored, node.SetAnchored, goal, seconds).WithTarget(node);

        // Can run on a node that bobs, since a bob replaces only the anchored Y and this only the
        // X.
        public ValueTween<float> TweenAnchoredX(float goal, float seconds) =>
            node.TweenValue(node.GetAnchoredX, node.SetAnchoredX, goal, seconds);

        // A bob sets this same height every frame, so on a bobbing node the two would overwrite
        // each other.
        public ValueTween<float> TweenAnchoredY(float goal, float seconds) =>
            node.TweenValue(node.GetAnchoredY, node.SetAnchoredY, goal, seconds);

        public ValueTween<Vector2> TweenSize(Vector2 goal, float seconds) =>
            Tweens.Value(node.GetSize, node.SetSize, goal, seconds).WithTarget(node);
    }

    /// <summary>
    /// An IColored need not be a StageObject, so this cannot go through TweenValue; for one that is
    /// not, the cast gives WithTarget a null instead of throwing.
    /// </summary>
    public static ValueTween<Color> TweenColor(this IColored thing, Color goal, float seconds) =>
        Tweens.Value(thing.GetColor, thing.SetColor, goal, seconds).WithTarget(thing as StageObject);

    public static ValueTween<float> TweenAlpha(this IFadable thing, float goal, float seconds) =>
        Tweens.Value(thing.GetAlpha, thing.SetAlpha, goal, seconds).WithTarget(thing as StageObject);

    /// <summary>Any number that belongs to a node or a component.</summary>
    public static ValueTween<float> TweenValue(
        this StageObject owner, Func<float> get, Action<float> set, float goal, float seconds) =>
        Tweens.Value(get, set, goal, seconds).WithTarget(owner);

    /// <summary>
    /// These accessors are extension methods so that node.GetPosition converts to a delegate with
    /// the node as its bound first argument. C# allows that only for reference types; a struct as
    /// the receiver would not compile.
    /// </summary>
    private static Vector2 GetPosition(this Node node) => node.Position;

    private static void SetPosition(this Node node, Vector2 value) => node.Position = value;

    private static float GetPositionX(this Node node) => node.Position.X;

    /// <summary>
    /// Reads the position afresh at each call instead of remembering Y from the start, which is
    /// what lets another tween move Y at the same time.
    /// </summary>
    private static void SetPositionX(this Node node, float x) => node.Position = node.Position with { X = x };

    private static float GetPositionY(this Node node) => node.Position.Y;

    private static void SetPositionY(this Node node, float y) => node.Position = node.Position with { Y = y };

    private static Vector2 GetLocalPosition(this Node node) => node.LocalPosition;

    private static void SetLocalPosition(this Node node, Vector2 value) => node.LocalPosition = value;

    private static float GetLocalPositionX(this Node node) => node.LocalPosition.X;

    private static void SetLocalPositionX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    private static float GetLocalPositionY(this Node node) => node.LocalPosition.Y;

    private static void SetLocalPositionY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    private static Vector2 GetScale(this Node node) => node.LocalScale;

    /// <summary>
    /// Scale means LocalScale throughout, for both axes and for X alone.
    /// </summary>
    private static void SetScale(this Node node, Vector2 value) => node.LocalScale = value;

    private static float GetScaleX(this Node node) => node.LocalScale.X;

    private static void SetScaleX(this Node node, float x) => node.LocalScale = node.LocalScale with { X = x };

    private static float GetRotation(this Node node) => node.LocalRotation;

    /// <summary>
    /// The number is passed on without wrapping, so going from 350 to 10 turns back through 180 and
    /// not on across 360.
    /// </summary>
    private static void SetRotation(this Node node, float value) => node.LocalRotation = value;

    private static Vector2 GetAnchored(this RectNode node) => node.AnchoredPosition;

    private static void SetAnchored(this RectNode node, Vector2 value) => node.AnchoredPosition = value;

    private static float GetAnchoredX(this RectNode node) => node.AnchoredPosition.X;

    private static void SetAnchoredX(this RectNode node, float x) => node.AnchoredPosition = node.AnchoredPosition with { X = x };

    private static float GetAnchoredY(this RectNode node) => node.AnchoredPosition.Y;

    /// <summary>
    /// The same write as the one Bobs makes for its nodes, keeping X as it finds it.
    /// </summary>
    private static void SetAnchoredY(this RectNode node, float y) => node.AnchoredPosition = node.AnchoredPosition with { Y = y };

    private static Vector2 GetSize(this RectNode node) => node.Size;

    private static void SetSize(this RectNode node, Vector2 value) => node.Size = value;

    private static Color GetColor(this IColored thing) => thing.Color;

    /// <summary>
    /// Bound through the interface, so one accessor serves whatever implements it. The whole colour
    /// is replaced, so two colour tweens on one thing overwrite each other.
    /// </summary>
    private static void SetColor(this IColored thing, Color value) => thing.Color = value;

    private static float GetAlpha(this IFadable thing) => thing.Alpha;

    private static void SetAlpha(this IFadable thing, float value) => thing.Alpha = value;
}
