// A role's figure breathes, now and then waves, and swings its tool while it works. An egg only sways and bounces.
public sealed partial class Cell
{
    public const string IdleAnimation = "idle";
    public const string WorkAnimation = "shengchan";

    // Made once: the wait before a greeting starts again after every one.
    [NotCloned]
    private Action? _perhapsGreet;

    private string IdleClip => _data.HasLimbs ? "idle" : "sway";

    /// <summary>Sets the figure going: on a visited map, no work form does.</summary>
    public void RegistRoleAnimation() => _rootFigure?.Play(IdleClip, loop: true).Completed.Add(OnFigureClipCompleted);

    public void ShowRoleAnimation(string name, bool force)
    {
        const Defs.CustomTweenType Wait = Defs.CustomTweenType.RoleAniRandomPlayInterval;
        if (_rootFigure == null)
            return;
        if (force)
            KillTween(Wait);

        if (name == WorkAnimation)
        {
            _rootFigure.Play(_data.HasLimbs ? "work" : "bounce", loop: true);
        }
        else if (name == IdleAnimation && !Tweens.Exists(TweenId(Wait)))
        {
            _rootFigure.Play(IdleClip, loop: true);
            RestartTween(Wait).Wait(SysConfig.Get<float>("ROLE_OTHER_ANI_PLAY_TIME_INTERVAL")).Call(_perhapsGreet ??= PerhapsGreet);
        }
    }

    private void OnFigureClipCompleted(string clip)
    {
        if (_curWorkCDTimeOnCurLevel <= 0)
            ShowRoleAnimation(IdleAnimation, force: false);
    }

    private void PerhapsGreet()
    {
        if (SysConfig.Get<float>("ROLE_OTHER_ANI_PLAY_RATE") * 100 >= Rng.Cosmetic.Next(1, 101))
            _rootFigure!.Play(_data.HasLimbs ? "cheer" : "bounce");
    }
}
