// A role's figure moves by a class of its own, which only roles hold.
public sealed partial class Cell
{
    public const string IdleAnimation = "idle";
    public const string WorkAnimation = "shengchan";

    private RoleFigureMotion? _figureMotion;

    /// <summary>Sets the figure going: on a visited map, no work form does.</summary>
    public void RegistRoleAnimation() => _figureMotion?.Start();

    public void ShowRoleAnimation(string name, bool force) => _figureMotion?.Show(name, force);
}
