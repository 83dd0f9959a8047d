/// <summary>The hints of one kind that are showing, by the instance id of their item or block.</summary>
public sealed class HintTable<T>
    where T : MapHint
{
    private readonly Dictionary<int, T> _hints;

    // Hidden hints kept to be shown again, for kinds that a wave shows every few seconds on an idle map.
    private readonly Stack<T> _spares;
    private readonly int _sparesKept;
    private int _counter;

    // A hint's set-up reads its arguments at once and keeps nothing of them, so one object serves every hint of the table:
    // a crowded map shows hundreds as it is built.
    private readonly JObject _args = new() { ["instanceID"] = -1 };

    /// <param name="sparesKept">
    /// How many hidden hints are kept to be shown again rather than made anew, at most. The table shows as many without
    /// growing, so that a kind that waves show makes nothing once its spares exist.
    /// </param>
    public HintTable(int sparesKept = 0) =>
        (_sparesKept, _spares, _hints) = (sparesKept, new Stack<T>(sparesKept), new Dictionary<int, T>(sparesKept));

    public int Count => _hints.Count;

    public bool Contains(int key) => _hints.ContainsKey(key);

    public Dictionary<int, T>.ValueCollection Shown => _hints.Values;

    /// <summary>Null if the key has a hint already.</summary>
    /// <param name="key">The instance id of the item or block.</param>
    /// <param name="setUp">Gets the new hint and its arguments, and places it.</param>
    public T? Show(int key, Action<T, JObject> setUp)
    {
        if (Add(key, out int instanceID) is not { } hint)
            return null;
        setUp(hint, ArgsOf(instanceID));
        Placed();
        return hint;
    }

    /// <summary>An idle item asks on every frame until it has its hint, so a refusal costs nothing.</summary>
    public T? Show(Cell cell) => Contains(cell._instanceID) ? null : ShowOver(cell);

    /// <summary>
    /// A hint for the key, kept or new, for the caller to set up with the instance id and then to <see cref="Placed"/>; null if
    /// the key has a hint already. A kept hint is as the last one left it.
    /// </summary>
    public T? Add(int key, out int instanceID)
    {
        instanceID = -1;
        if (Contains(key))
            return null;
        T hint = _hints[key] = TakeSpare() ?? UIHelper.Instance.OnTopCanvas<T>();
        instanceID = _counter++;
        return hint;
    }

    /// <summary>A hint set up after <see cref="Add"/> takes its place among the others, by height.</summary>
    public void Placed() => UIHelper.Instance.OrderSiblingIndexOfTopCanvasChildrenByPosY();

    public void Hide(int key)
    {
        if (!_hints.Remove(key, out T? hint))
            return;
        hint.Destroy();
        if (_spares.Count < _sparesKept && hint.IsAlive())
        {
            hint.Node.Active = false;
            _spares.Push(hint);
        }
        else
        {
            hint.Node.DestroyLater();
        }
    }

    /// <summary>
    /// Makes hidden hints, each readied by <paramref name="ready"/>, up to the number kept, so that the first ones shown make
    /// nothing. Kept hints whose canvas has gone are let go first.
    /// </summary>
    public void MakeSpares(Action<T> ready)
    {
        foreach (T spare in _spares)
        {
            if (!IsUsable(spare))
            {
                _spares.Clear();
                break;
            }
        }

        while (_spares.Count < _sparesKept)
        {
            T hint = UIHelper.Instance.OnTopCanvas<T>();
            hint.Node.Active = false;
            ready(hint);
            _spares.Push(hint);
        }
    }

    private static bool IsUsable(T spare) => spare.IsAlive() && spare.Node.IsAlive();

    /// <summary>A kept hint whose canvas still stands, switched on.</summary>
    private T? TakeSpare()
    {
        while (_spares.TryPop(out T? spare))
        {
            if (IsUsable(spare))
            {
                spare.Node.Active = true;
                return spare;
            }
        }

        return null;
    }

    private T? ShowOver(Cell cell)
    {
        if (Add(cell._instanceID, out int instanceID) is not { } hint)
            return null;
        hint.Init(ArgsOf(instanceID), cell);
        hint.RefreshViews();
        Placed();
        return hint;
    }

    private JObject ArgsOf(int instanceID)
    {
        _args["instanceID"] = instanceID;
        return _args;
    }
}
