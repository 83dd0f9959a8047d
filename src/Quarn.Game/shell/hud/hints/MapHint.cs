/// <summary>
/// Something small over one item or block. Register its layout as <c>[Template(Folder + nameof(OwnBreakHint))]</c> and
/// <see cref="UIHelper"/> will show it.
/// </summary>
public abstract class MapHint : Component
{
    public const string Folder = BaseMainUI.Folder;

    /// <summary>Tells the tweens of hints of one kind apart.</summary>
    public int _instanceID { get; private set; } = -1;

    /// <summary>Null only for a hint over a block.</summary>
    public Cell _cell { get; private set; } = null!;

    public virtual void Init(JObject jsonArgs, Cell? cell) => Init(jsonArgs.Int("instanceID"), cell);

    public void Init(int instanceID, Cell? cell) => (_instanceID, _cell) = (instanceID, cell!);

    /// <summary>Places the hint and brings it up to date.</summary>
    public virtual void RefreshViews() { }

    /// <summary>Called before the hint is removed: the place to kill its tweens.</summary>
    public virtual void Destroy() { }
}
