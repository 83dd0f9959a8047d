/// <summary>A panel over the house that its HUD sets up, shows, hides and clears. It starts hidden.</summary>
public abstract class ElvesHousePanel : Component
{
    public virtual void Init() => Node.Active = false;

    public virtual void InitOver() { }

    public virtual void Clear() { }

    public virtual void OnShowViewCallBack(JObject? jsonArgs = null) => Node.Active = true;

    public virtual void OnHideViewCallBack() => Node.Active = false;

    public bool ViewIsActive() => Node.Active && Node.ActiveInTree;
}
