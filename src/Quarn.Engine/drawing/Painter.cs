using SkiaSharp;

namespace Quarn.Engine;

/// <summary>What drawables draw with. Coordinates are those of <see cref="Transform"/>, y upward.</summary>
public sealed partial class Painter
{
    private readonly QuadBatch _batch = new();
    private readonly Stack<Rect> _outerClips = new();
    private readonly SKRoundRect _roundClip = new();
    private SKCanvas _canvas = null!;
    private Atlas _atlas = null!;
    private SKMatrix _hostMatrix;
    private Matrix3x2 _worldToDevice;
    private Matrix3x2 _transform;
    private Matrix3x2 _toDevice;
    private Vector2 _pixelsPerUnit;
    private bool _pixelsPerUnitIsFresh;
    private Rect _clip;
    private ColorEffect _bakedEffect;
    private bool _hasEffect;

    internal Painter()
    {
    }

    /// <summary>Maps what is drawn to the world.</summary>
    public Matrix3x2 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _toDevice = value * _worldToDevice;
            _pixelsPerUnitIsFresh = false;
        }
    }

    /// <summary>Device pixels to a unit along each axis, worked out only when a sprite needs them.</summary>
    private Vector2 PixelsPerUnit
    {
        get
        {
            if (!_pixelsPerUnitIsFresh)
            {
                _pixelsPerUnit = Vector2.SquareRoot(new Vector2(_toDevice.X.LengthSquared(), _toDevice.Y.LengthSquared()));
                _pixelsPerUnitIsFresh = true;
            }

            return _pixelsPerUnit;
        }
    }

    /// <summary>Multiplies the alpha of everything drawn. Whoever changes it puts it back.</summary>
    public float Alpha { get; set; } = 1;

    public ColorEffect Effect
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _bakedEffect = value.Rounded();
            _hasEffect = _bakedEffect != ColorEffect.None;
        }
    }

    public bool Additive { get; set; }

    /// <summary>Encloses what the screen and the clips let through, in the current coordinates.</summary>
    public Rect VisibleArea => Matrix3x2.Invert(_toDevice, out Matrix3x2 inverse) ? _clip.Transform(inverse) : default;

    internal FrameStats Stats => _batch.Stats;

    public bool IsVisible(Rect area) => area.Transform(_toDevice).Overlaps(_clip);

    /// <summary>Draws a drawable where its node is, unless it is out of sight. An exception is logged.</summary>
    public void Draw(Drawable drawable)
    {
        float alpha = Alpha;
        int clips = _outerClips.Count;
        if (drawable.Color.A * alpha <= 0)
            return;
        try
        {
            Transform = drawable.DrawingToWorld;
            if (!IsVisible(drawable.Bounds))
                return;
            Effect = drawable.Effect;
            Additive = drawable.Additive;
            drawable.Draw(this);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            Alpha = alpha;
            PopClipsTo(clips);
        }
    }

    /// <summary>Confines drawing to a rectangle, with round corners if a radius is given, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area, float cornerRadius = 0)
    {
        _outerClips.Push(_clip);
        _clip = _clip.Intersect(area.Transform(_toDevice));
        if (_clip.IsEmpty)
            _clip = new Rect(float.MinValue, float.MinValue, 0, 0);

        SKCanvas canvas = BeginDirect();
        var rect = new SKRect(area.Left, -area.Top, area.Right, -area.Bottom);
        if (cornerRadius > 0)
        {
            _roundClip.SetRect(rect, cornerRadius, cornerRadius);
            canvas.ClipRoundRect(_roundClip, antialias: true);
        }
        else
        {
            canvas.ClipRect(rect);
        }

        canvas.SetMatrix(in _hostMatrix);
    }

    public void PopClip()
    {
        _clip = _outerClips.Pop();
        _batch.Flush();
        _canvas.Restore();
    }

    /// <summary>
    /// Ends the batch and lends out the canvas until <see cref="EndDirect"/>, in the current coordinates with y negated, so that
    /// text is upright. Alpha and effect are the borrower's to apply: see <see cref="Resolve"/>.
    /// </summary>
    internal SKCanvas BeginDirect()
    {
        _batch.Flush();
        _canvas.Save();
        Matrix3x2 m = _toDevice;
        var matrix = new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);
        _canvas.Concat(in matrix);
        return _canvas;
    }

    internal void EndDirect() => _canvas.Restore();

    /// <summary>A plain colour as it is drawn under the current alpha and effect, as 0xAARRGGBB.</summary>
    internal uint Resolve(Color color) => Faded(_hasEffect ? Effect.Apply(color) : color);

    internal void Begin(SKCanvas canvas, Atlas atlas, List<DrawnSprite>? record)
    {
        (_canvas, _atlas, _hostMatrix) = (canvas, atlas, canvas.TotalMatrix);
        _clip = new Rect(0, 0, Screen.PixelWidth, Screen.PixelHeight);
        (Alpha, Effect, Additive) = (1, ColorEffect.None, false);
        _batch.Begin(canvas, atlas, record);
    }

    /// <summary>Finds, or rasterises, the atlas entries that a drawable draws with through a camera, and draws nothing.</summary>
    internal void Rehearse(Drawable drawable, Camera camera)
    {
        Use(camera);
        _batch.Discards = true;
        try
        {
            Transform = drawable.DrawingToWorld;
            Effect = drawable.Effect;
            drawable.Draw(this);
        }
        finally
        {
            _batch.Discards = false;
            (Alpha, Effect, Additive) = (1, ColorEffect.None, false);
        }
    }

    internal void Use(Camera camera)
    {
        float scale = camera.PixelsPerUnit * Screen.Density;
        _worldToDevice = Matrix3x2.CreateTranslation(-camera.Position) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(Screen.PixelWidth / 2f, Screen.PixelHeight / 2f);
        _view = ViewOf(camera.Role, _worldToDevice);
        Transform = Matrix3x2.Identity;
    }

    internal void End()
    {
        PopClipsTo(0);
        _batch.Flush();
    }

    private void PopClipsTo(int depth)
    {
        while (_outerClips.Count > depth)
            PopClip();
    }

    private uint Faded(Color color)
    {
        color = color.WithAlpha(color.A * Alpha);
        return color is (1, 1, 1, 1) ? uint.MaxValue : color.ToArgb();
    }

    private Vector2 ToDevice(Vector2 point) => Vector2.Transform(point, _toDevice);

    private Quad<Vector2> ToDevice(Vector2 corner, Vector2 size)
    {
        Vector2 origin = ToDevice(corner);
        Vector2 across = _toDevice.X * size.X;
        Vector2 up = _toDevice.Y * size.Y;
        return new Quad<Vector2>(origin, origin + across, origin + across + up, origin + up);
    }
}
