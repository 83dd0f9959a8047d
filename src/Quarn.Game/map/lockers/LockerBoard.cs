/// <summary>The post on which a locked area's conditions stand.</summary>
public sealed class LockerBoard : Component
{
    public const string TemplatePath = "Prefabs/Lockers/LockerBoard";

    private const float ScaleSeconds = 0.3f;

    private static readonly Vector2 TopOfPost = new(0, 1.05f);

    /// <summary>Where the area's panel stands.</summary>
    public Node _uiPositionTransform = null!;

    /// <summary>
    /// A board stands high on the map, where a step's close view can put it under the HUD; only the steps that point at
    /// it keep it in sight.
    /// </summary>
    public static WaitsForGuide WaitsForGuide() =>
        new() { SparedBy = [Defs.TutorialType.TutorialNewArea, Defs.TutorialType.TutorialNewArea2] };

    public void Appear()
    {
        Node.LocalScale = Vector2.Zero;
        ScaleTo(1, Ease.OutBack);
    }

    public void Disappear(GDefs.Callback? callback = null) => ScaleTo(0, Ease.InBack).OnComplete(() => callback?.Invoke());

    [Template(TemplatePath)]
    private static Node Create()
    {
        var node = new Node(nameof(LockerBoard));
        node.Add(MapLook.Sprite("land/board-post", MapLook.CoverLayer, order: 1));
        node.Add(new LockerBoard { _uiPositionTransform = new Node("UIPosition", node) { LocalPosition = TopOfPost } });
        node.Add(WaitsForGuide());
        return node;
    }

    private Tween ScaleTo(float scale, Ease ease)
    {
        Tweens.Kill(Node);
        return Node.TweenScale(scale, ScaleSeconds).WithEase(ease);
    }
}
