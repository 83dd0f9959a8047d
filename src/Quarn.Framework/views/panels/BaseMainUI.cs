/// <summary>
/// A panel of the HUD. Register its layout as <c>[Template(Folder + nameof(ThePanel))]</c>, sized but not placed, and
/// the game's HUD puts it in the place of that name, sets it up and tears it down.
/// </summary>
public abstract class BaseMainUI : Component
{
    public const string Folder = "Prefabs/UI/";

    private RectNode[]? _coveringParts;

    public string _name => GetType().Name;

    /// <summary>What of the panel stands over the map. A panel that holds others across the screen names its corners.</summary>
    public virtual IReadOnlyList<RectNode> CoveringParts => _coveringParts ??= [RectNode];

    public virtual void Init(JObject? jsonArgs = null) { }

    public virtual void Proc() { }

    public virtual void Destroy() { }

    /// <summary>Closes whatever the panel has popped up, as when the player touches the map.</summary>
    public virtual void HideTips() => Node.GetAllInDescendants<DescTip>().ForEach(static tip => tip.Hide());

    /// <summary>What a tutorial step about this panel points at: by default, its first button.</summary>
    public virtual Node? GetTutorialTarget(Defs.TutorialType step) => Node.GetInDescendants<Button>()?.Node ?? Node;
}
