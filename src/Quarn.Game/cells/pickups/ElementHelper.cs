/// <summary>Makes the pickups that show a gain on the map, and removes them when they have played.</summary>
public sealed class ElementHelper : MonoSingleton<ElementHelper>
{
    private const int SortingOrder = MapLook.CloudOrder + 50;

    private RectNode _gridsElementsCanvas = null!;
    private int _elementCounter;

    /// <summary>In the order of creation.</summary>
    public List<Element> _elements { get; } = [];

    /// <summary>Shows a gain at a place on the map. Some kinds also pay it: see <see cref="Element"/>.</summary>
    /// <param name="elementType">The event map has no score, and answers null for it.</param>
    /// <param name="position">In world units.</param>
    /// <param name="jsonArgs">"num"; also "yOffset", and "reduceSecond" for factory time.</param>
    /// <param name="cell">The item whose icon flies.</param>
    /// <param name="block">The block whose icon flies.</param>
    public Element? CreateElement(
        Defs.ElementType elementType, Vector2 position, JObject? jsonArgs, Cell? cell = null, Block? block = null)
    {
        if (elementType == Defs.ElementType.Score && MapHelper.Instance.IsEventMap)
            return null;
        Element element = Element.Create(elementType, _gridsElementsCanvas);
        _elements.Add(element);
        element.Init(_elementCounter++, position, jsonArgs, cell, block);
        return element;
    }

    public Element? GetElementByInstanceID(int instanceID) => _elements.Find(element => element._instanceID == instanceID);

    public void DeleteElement(Element element)
    {
        _elements.Remove(element);
        element.Node.DestroyLater();
    }

    protected override void OnCreated()
    {
        _gridsElementsCanvas = new RectNode("GridsElementsCanvas", Node) { LocalScale = Canvas.WorldScale }
            .With(new Canvas { SortingLayer = MapLook.AirLayer, SortingOrder = SortingOrder, TakesTouches = false });
    }
}
