namespace Quarn.Engine;

/// <summary>A cut-out figure: a picture whose named groups are moved by clips. It plays on while off screen.</summary>
public sealed partial class Puppet : Drawable
{
    private Rig? _rig;
    private Piece[] _pieces = [];
    private KeptFit _keptWhole;

    // Each part's placement around its joint, and its alpha, in the frame being drawn: worked out once for every piece
    // that it carries rather than once for each.
    private Matrix3x2[] _partPlacements = [];
    private float[] _partAlphas = [];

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
            ? [.. Art.GetPieces(picture).Select(piece => new Piece(piece, rig.PartFor(piece.Group)))]
            : [new Piece(Sprite, Rig.Whole)];
        int parts = rig?.Parts.Length ?? 0;
        if (_partPlacements.Length != parts)
            (_partPlacements, _partAlphas) = (new Matrix3x2[parts], new float[parts]);
        return this;
    }

    public override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;

        // Faded pieces would show through one another, so a figure at rest is drawn in one.
        if (_clip == null && _blendLeft == 0)
        {
            painter.DrawSprite(Sprite, ToUnits, Color, ref _keptWhole);
            return;
        }

        Pose whole = PoseOf(Rig.Whole);
        Matrix3x2 wholePlacement = whole.Around(Vector2.Zero) * ToUnits;
        var topLeft = new Vector2(Sprite.Bounds.Left, Sprite.Bounds.Top);
        Span<bool> posed = stackalloc bool[_partPlacements.Length];
        foreach (ref Piece piece in _pieces.AsSpan())
        {
            // The products are taken in the same order as ever, so that a piece lands on the same pixels.
            Matrix3x2 placement = Matrix3x2.Identity;
            float alpha = Color.A * whole.Alpha;
            for (int link = piece.Part; link != Rig.Whole; link = _rig!.Parts[link].Parent)
            {
                if (!posed[link])
                    PosePart(link, topLeft, ref posed[link]);
                placement *= _partPlacements[link];
                alpha *= _partAlphas[link];
            }

            if (alpha > 0)
                painter.DrawSprite(piece.Sprite, placement * wholePlacement, Color.WithAlpha(alpha), ref piece.Kept);
        }
    }

    private void PosePart(int part, Vector2 topLeft, ref bool posed)
    {
        Pose pose = PoseOf(part);
        Vector2 joint = _rig!.Parts[part].Joint;
        _partPlacements[part] = pose.Around(topLeft + new Vector2(joint.X, -joint.Y));
        _partAlphas[part] = pose.Alpha;
        posed = true;
    }

    /// <summary>A group of the picture, what carries it, and the atlas entry that fitted it last.</summary>
    private struct Piece(Sprite sprite, int part)
    {
        public readonly Sprite Sprite = sprite;
        public readonly int Part = part;
        public KeptFit Kept;
    }
}
