namespace Quarn.Engine;

/// <summary>Something the player operates. It needs a graphic, its own or a descendant's, that takes touches.</summary>
public abstract class Control : Component, IPointerHandler
{
    /// <summary>While false the control ignores the player; code can still change it.</summary>
    public bool Interactable { get; set; } = true;
}
