public sealed partial class HomeScene
{
    [SceneTemplate(nameof(GDefs.SceneType.HomeScene))]
    private static void Build()
    {
        // These helpers live and die with the scene. One that is not placed here would be made to outlive it.
        Node map = MapScene.Build();
        new Node("GridsBlocks", map).Add<BlockHelper>();
        new Node("GridsCells", map).Add<CellHelper>();
        new Node("GridsBubbles", map).Add<BubbleHelper>();
        new Node("GridsElements", map).Add<ElementHelper>();
        new Node(nameof(RoleHelper)).Add<RoleHelper>();
        new Node(nameof(TutorialHelper)).Add<TutorialHelper>();
        DebugHelper.Build();

        new Node(SceneBasics.UICamera).Add(new Camera { Role = CameraRole.Ui });
        UIHelper.Build(SceneBasics.ScreenCanvas(SceneBasics.Canvas, SortingLayer.UI));
        new Node(NodeName).Add<HomeScene>();
    }
}
