/// <summary>
/// How a role's figure moves: it breathes, now and then waves, and swings its tool while it works; an egg only sways and
/// bounces. Only roles have one; the role answers for it under its own names.
/// </summary>
public sealed class RoleFigureMotion(Cell role, Puppet figure)
{
    private const Defs.CustomTweenType Wait = Defs.CustomTweenType.RoleAniRandomPlayInterval;

    // Made once and restarted: the wait before a greeting starts again after every one, every few seconds.
    private Sequence? _greetWait;

    private string IdleClip => role._data.HasLimbs ? "idle" : "sway";

    public void Start() => figure.Play(IdleClip, loop: true).Completed.Add(OnFigureClipCompleted);

    public void Show(string name, bool force)
    {
        if (force)
            role.KillTween(Wait);

        if (name == Cell.WorkAnimation)
        {
            figure.Play(role._data.HasLimbs ? "work" : "bounce", loop: true);
        }
        else if (name == Cell.IdleAnimation && !role.HasTween(Wait))
        {
            figure.Play(IdleClip, loop: true);
            RestartGreetWait(role.TweenId(Wait));
        }
    }

    private void RestartGreetWait(string id)
    {
        if (_greetWait == null)
        {
            _greetWait = role.RestartTween(Wait)
                .Wait(SysConfig.Get<float>("ROLE_OTHER_ANI_PLAY_TIME_INTERVAL")).Call(PerhapsGreet);
            return;
        }

        Tweens.Kill(id);
        _greetWait.Restart();
        _greetWait.WithId(id);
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
