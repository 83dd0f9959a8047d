namespace QuarnFramework;

// What a picture is drawn with is its colour effect, so swapping a shader is swapping that.
public static partial class GFuncs
{
    /// <summary>The effects in a subtree, for <see cref="ResetColor"/>.</summary>
    public static Dictionary<string, ColorEffect> GetShaderInfos(Node root)
    {
        Dictionary<string, ColorEffect> infos = [];
        GetShaderInfo(root, infos);
        return infos;
    }

    public static void GetShaderInfo(Node root, Dictionary<string, ColorEffect> infos)
    {
        foreach (Drawable drawable in root.GetAllInDescendants<Drawable>(includeInactive: true))
            infos.TryAdd(EffectKey(drawable), drawable.Effect);
    }

    public static void ToGreyColor(Node root)
    {
        foreach (Drawable drawable in root.GetAllInDescendants<Drawable>(includeInactive: true))
            drawable.Effect = ColorEffect.AllGrey;
    }

    public static void ResetColor(Node root, Dictionary<string, ColorEffect> oldShaders)
    {
        foreach (Drawable drawable in root.GetAllInDescendants<Drawable>(includeInactive: true))
            drawable.Effect = oldShaders.GetValueOrDefault(EffectKey(drawable), drawable.Effect);
    }

    /// <summary>Flashes a picture: a copy in one colour lies over it and fades away.</summary>
    public static void BlinkGlobalLight(Node sprImgObj, Color color, float intervalTime)
    {
        Node flash = sprImgObj.Clone(sprImgObj.Parent);
        Drawable picture = flash.Require<Drawable>();
        picture.Effect = ColorEffect.AllWhite;
        picture.Color = color;
        picture.TweenAlpha(0, intervalTime);
        Tweens.After(intervalTime, flash.DestroyLater).WithTarget(flash);
    }

    /// <summary>In seconds; 0 without such an animator or clip.</summary>
    public static float GetAnimationClipDuration(Puppet? animator, string clip) => animator.OrNull()?.LengthOf(clip) ?? 0;

    public static bool IsAnimationPlayOver(Puppet animator) => animator.NormalizedTime >= 1;

    private static string EffectKey(Drawable drawable) => drawable.Node.Name + drawable.GetType().Name;
}
