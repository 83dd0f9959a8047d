/// <summary>
/// How a role's figure moves: it breathes, now and then waves, and swings its tool while it works; an egg only sways and
/// bounces. Only roles have one; the role answers for it under its own names.
/// </summary>
public sealed class RoleFigureMotion(Cell role, Puppet figure)
{
    // Made once: the wait before a greeting starts again after every one.
    private Action? _perhapsGreet;

    private string IdleClip => role._data.HasLimbs ? "idle" : "sway";

    public void Start() => figure.Play(IdleClip, loop: true).Completed.Add(OnFigureClipCompleted);

    public void Show(string name, bool force)
    {
        const Defs.CustomTweenType Wait = Defs.CustomTweenType.RoleAniRandomPlayInterval;
        if (force)
            role.KillTween(Wait);

        if (name == Cell.WorkAnimation)
        {
            figure.Play(role._data.HasLimbs ? "work" : "bounce", loop: true);
        }
        else if (name == Cell.IdleAnimation && !Tweens.Exists(role.TweenId(Wait)))
        {
            figure.Play(IdleClip, loop: true);
            role.RestartTween(Wait).Wait(SysConfig.Get<float>("ROLE_OTHER_ANI_PLAY_TIME_INTERVAL")).Call(_perhapsGreet ??= PerhapsGreet);
        }
    }

    private void OnFigureClipCompleted(string clip)
    {
        if (role._curWorkCDTimeOnCurLevel <= 0)
            Show(Cell.IdleAnimation, force: false);
    }

    private void PerhapsGreet()
    {
        if (SysConfig.Get<float>("ROLE_OTHER_ANI_PLAY_RATE") * 100 >= Rng.Cosmetic.Next(1, 101))
            figure.Play(role._data.HasLimbs ? "cheer" : "bounce");
    }
}
