namespace Quarn.Engine;

/// <summary>A cut-out figure: a picture whose named groups are moved by clips. It plays on while off screen.</summary>
public sealed partial class Puppet : Drawable
{
    private Rig? _rig;
    private (Sprite Sprite, int Part)[] _pieces = [];

    /// <summary>The whole picture, at rest.</summary>
    public Sprite? Sprite { get; private set; }

    public bool FlipX { get; set; }

    public float PixelsPerUnit { get; set; } = Screen.PixelsPerUnit;

    /// <summary>The canvas, with room around it for parts to swing and move.</summary>
    public override Rect Bounds =>
        Sprite == null ? default : Sprite.Bounds.Inflate(Sprite.Size.Length() / 2 + (_rig?.Reach ?? 0)).Transform(ToUnits);

    private Matrix3x2 ToUnits => Matrix3x2.CreateScale(new Vector2(FlipX ? -1 : 1, 1) / PixelsPerUnit);

    /// <summary>
    /// Shows a picture such as "roles/gardener" with a clips file such as "roles/figure", by default the picture's namesake.
    /// With the same clips as before, what is playing goes on.
    /// </summary>
    public Puppet Show(string picture, string? clips = null)
    {
        Rig? rig = Rig.Get(clips ?? picture);
        if (rig != _rig)
        {
            Stop();
            _blendLeft = 0;
            _rig = rig;
        }

        Sprite = Art.Get(picture);
        _pieces = rig is { Parts.Length: > 1 }
            ? [.. Art.GetPieces(picture).Select(piece => (piece, rig.PartFor(piece.Group)))]
            : [(Sprite, Rig.Whole)];
        return this;
    }

    public override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;

        // Faded pieces would show through one another, so a figure at rest is drawn in one.
        if (_clip == null && _blendLeft == 0)
        {
            painter.DrawSprite(Sprite, ToUnits, Color);
            return;
        }

        Pose whole = PoseOf(Rig.Whole);
        Matrix3x2 wholePlacement = whole.Around(Vector2.Zero) * ToUnits;
        var topLeft = new Vector2(Sprite.Bounds.Left, Sprite.Bounds.Top);
        foreach ((Sprite sprite, int part) in _pieces)
        {
            Matrix3x2 placement = Matrix3x2.Identity;
            float alpha = Color.A * whole.Alpha;
            for (int link = part; link != Rig.Whole; link = _rig!.Parts[link].Parent)
            {
                Pose pose = PoseOf(link);
                Vector2 joint = _rig!.Parts[link].Joint;
                placement *= pose.Around(topLeft + new Vector2(joint.X, -joint.Y));
                alpha *= pose.Alpha;
            }

            if (alpha > 0)
                painter.DrawSprite(sprite, placement * wholePlacement, Color.WithAlpha(alpha));
        }
    }
}
