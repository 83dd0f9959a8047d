/// <summary>The hints of one kind that are showing, by the instance id of their item or block.</summary>
public sealed class HintTable<T>
    where T : MapHint
{
    private readonly Dictionary<int, T> _hints = [];
    private int _counter;
    private bool? _hasTemplate;

    public int Count => _hints.Count;

    private bool HasTemplate => _hasTemplate ??= Templates.Find(BaseMainUI.Folder + typeof(T).Name) != null;

    public bool Contains(int key) => _hints.ContainsKey(key);

    /// <summary>Null if the key has a hint already, or the kind has no template.</summary>
    /// <param name="key">The instance id of the item or block.</param>
    /// <param name="setUp">Gets the new hint and its arguments, and places it.</param>
    public T? Show(int key, Action<T, JObject> setUp)
    {
        if (Contains(key) || UIHelper.Instance.OnTopCanvas<T>() is not { } hint)
            return null;
        _hints[key] = hint;
        setUp(hint, JsonArgs.Of(("instanceID", _counter++)));
        UIHelper.Instance.OrderSiblingIndexOfTopCanvasChildrenByPosY();
        return hint;
    }

    /// <summary>An idle item asks on every frame until it has its hint, so a refusal costs nothing.</summary>
    public T? Show(Cell cell) => HasTemplate && !Contains(cell._instanceID) ? ShowOver(cell) : null;

    public void Hide(int key)
    {
        if (!_hints.Remove(key, out T? hint))
            return;
        hint.Destroy();
        hint.Node.DestroyLater();
    }

    private T? ShowOver(Cell cell) => Show(cell._instanceID, (hint, args) =>
    {
        hint.Init(args, cell);
        hint.RefreshViews();
    });
}
