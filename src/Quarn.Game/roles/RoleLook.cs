/// <summary>How a role is shown on a screen.</summary>
public static class RoleLook
{
    /// <summary>Stands a moving figure on a node's origin.</summary>
    public static Puppet AddFigure(Node parent, TableCellData role, float scale, bool cheers = false)
    {
        var node = new Node("Figure", parent) { LocalScale = new Vector2(scale) };
        Puppet figure = node.Add<Puppet>().Show(role.PrefabRes, role.FigureClips);
        string idle = role.HasLimbs ? "idle" : "sway";
        return cheers ? figure.Play(role.HasLimbs ? "cheer" : "bounce").Queue(idle, loop: true) : figure.Play(idle, loop: true);
    }

    /// <summary>Colours a name or a number within a sentence.</summary>
    public static string Highlight(object words) => $"<color=#12A6E4>{words}</color>";
}
