/// <summary>The hints of one kind that are showing, by the instance id of their item or block.</summary>
public sealed class HintTable<T>
    where T : MapHint
{
    private readonly Dictionary<int, T> _hints = [];
    private int _counter;

    public int Count => _hints.Count;

    public bool Contains(int key) => _hints.ContainsKey(key);

    /// <summary>Null if the key has a hint already.</summary>
    /// <param name="key">The instance id of the item or block.</param>
    /// <param name="setUp">Gets the new hint and its arguments, and places it.</param>
    public T? Show(int key, Action<T, JObject> setUp)
    {
        if (Contains(key))
            return null;
        T hint = _hints[key] = UIHelper.Instance.OnTopCanvas<T>();
        setUp(hint, JsonArgs.Of(("instanceID", _counter++)));
        UIHelper.Instance.OrderSiblingIndexOfTopCanvasChildrenByPosY();
        return hint;
    }

    /// <summary>An idle item asks on every frame until it has its hint, so a refusal costs nothing.</summary>
    public T? Show(Cell cell) => Contains(cell._instanceID) ? null : ShowOver(cell);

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
