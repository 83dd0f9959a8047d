/// <summary>Frozen while the player edits the land.</summary>
public sealed class CellEditState() : CellStatus(Defs.CellStatusState.Edit)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        SetShown(Master._rootSpriteParticleEffect, false);
        ToAction(Defs.CellActionState.IdleEdit, jsonArgs);
    }

    public override void Proc()
    {
        // A recycled item that is still shrinking must not settle again: it is already on its way into a bubble.
        if (!Map._blockEditMode && !Master.IsCurActionState(Defs.CellActionState.DestroyEdit))
            ToState(Defs.CellStatusState.Actived);
    }
}
