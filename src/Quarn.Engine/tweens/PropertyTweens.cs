namespace Quarn.Engine;

/// <summary>Tweens of a node's or a drawable's properties. Each ends with what it moves.</summary>
public static class PropertyTweens
{
    extension(Node node)
    {
        public ValueTween<Vector2> TweenPosition(Vector2 goal, float seconds) =>
            Tweens.Value(() => node.Position, value => node.Position = value, goal, seconds).WithTarget(node);

        public ValueTween<float> TweenPositionX(float goal, float seconds) =>
            node.TweenValue(() => node.Position.X, x => node.Position = node.Position with { X = x }, goal, seconds);

        public ValueTween<float> TweenPositionY(float goal, float seconds) =>
            node.TweenValue(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, goal, seconds);

        public ValueTween<Vector2> TweenLocalPosition(Vector2 goal, float seconds) =>
            Tweens.Value(() => node.LocalPosition, value => node.LocalPosition = value, goal, seconds).WithTarget(node);

        public ValueTween<float> TweenLocalPositionX(float goal, float seconds) =>
            node.TweenValue(
                () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, goal, seconds);

        public ValueTween<float> TweenLocalPositionY(float goal, float seconds) =>
            node.TweenValue(
                () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, goal, seconds);

        public ValueTween<Vector2> TweenScale(Vector2 goal, float seconds) =>
            Tweens.Value(() => node.LocalScale, value => node.LocalScale = value, goal, seconds).WithTarget(node);

        public ValueTween<float> TweenScaleX(float goal, float seconds) =>
            node.TweenValue(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }, goal, seconds);

        public ValueTween<Vector2> TweenScale(float goal, float seconds) => node.TweenScale(new Vector2(goal), seconds);

        /// <summary>Local degrees, taken as they stand: from 0 to -360 is a full turn clockwise.</summary>
        public ValueTween<float> TweenRotation(float goal, float seconds) =>
            node.TweenValue(() => node.LocalRotation, value => node.LocalRotation = value, goal, seconds);

        /// <summary>Through world points.</summary>
        public ValueTween<Vector2> TweenPath(IEnumerable<Vector2> points, float seconds) =>
            Tweens.Path(() => node.Position, value => node.Position = value, points, seconds).WithTarget(node);

        public ValueTween<Vector2> TweenLocalPath(IEnumerable<Vector2> points, float seconds) =>
            Tweens.Path(() => node.LocalPosition, value => node.LocalPosition = value, points, seconds).WithTarget(node);
    }

    extension(RectNode node)
    {
        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 goal, float seconds) =>
            Tweens.Value(() => node.AnchoredPosition, value => node.AnchoredPosition = value, goal, seconds).WithTarget(node);

        public ValueTween<float> TweenAnchoredX(float goal, float seconds) =>
            node.TweenValue(
                () => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, goal, seconds);

        public ValueTween<float> TweenAnchoredY(float goal, float seconds) =>
            node.TweenValue(
                () => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, goal, seconds);

        public ValueTween<Vector2> TweenSize(Vector2 goal, float seconds) =>
            Tweens.Value(() => node.Size, value => node.Size = value, goal, seconds).WithTarget(node);
    }

    public static ValueTween<Color> TweenColor(this IColored thing, Color goal, float seconds) =>
        Tweens.Value(() => thing.Color, value => thing.Color = value, goal, seconds).WithTarget(thing as StageObject);

    public static ValueTween<float> TweenAlpha(this IFadable thing, float goal, float seconds) =>
        Tweens.Value(() => thing.Alpha, value => thing.Alpha = value, goal, seconds).WithTarget(thing as StageObject);

    /// <summary>Any number that belongs to a node or a component.</summary>
    public static ValueTween<float> TweenValue(
        this StageObject owner, Func<float> get, Action<float> set, float goal, float seconds) =>
        Tweens.Value(get, set, goal, seconds).WithTarget(owner);
}
