namespace Quarn.Engine;

/// <summary>Makes everything on and under its node take one place in the order of drawing, sorted among itself.</summary>
public sealed class SortingGroup : Sortable
{
    [NotCloned] private DrawList? _members;

    internal override DrawList Members => _members ??= new DrawList();

    internal override void Render(Painter painter)
    {
        foreach (ref readonly DrawList.Item member in Members.Sorted())
            member.Sortable.Render(painter);
    }
}
