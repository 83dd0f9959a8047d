/// <summary>
/// A tip of which the HUD has one, moved to whatever it is about. Register its layout as
/// <c>[Template(Folder + nameof(OwnGatherTips))]</c>; without a template it shows nothing.
/// </summary>
public abstract class MapTip : Component
{
    public const string Folder = BaseMainUI.Folder;

    public virtual void Init() { }

    public virtual void Proc() { }
}
