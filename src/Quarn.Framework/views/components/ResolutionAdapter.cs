namespace QuarnFramework;

/// <summary>Fits something to the design resolution, and again whenever the window is resized.</summary>
public abstract class ResolutionAdapter : Component
{
    public GDefs.ResolutionAdaptType2D _resolutionAdaptType2D { get; private set; }

    public Vector2 _resolution2D { get; private set; }

    /// <summary>The design size stretched to the screen's shape; zero without adaptation.</summary>
    protected Vector2 AdaptedSize => Adapt(_resolutionAdaptType2D, _resolution2D);

    /// <summary>Keeps one side of a design size, and lets the other follow the screen's shape.</summary>
    public static Vector2 Adapt(GDefs.ResolutionAdaptType2D type, Vector2 design) => type switch
    {
        GDefs.ResolutionAdaptType2D.Height => design with { X = design.Y * Screen.PixelWidth / Screen.PixelHeight },
        GDefs.ResolutionAdaptType2D.Width => design with { Y = design.X * Screen.PixelHeight / Screen.PixelWidth },
        _ => Vector2.Zero,
    };

    /// <summary>Takes the design resolution from the arguments. False in 3D, which has none.</summary>
    protected bool TakeResolution(JObject jsonArgs)
    {
        if (jsonArgs.Enum<GDefs.DimensionType>("dimensionType") != GDefs.DimensionType.Two)
            return false;
        _resolutionAdaptType2D = jsonArgs.Enum<GDefs.ResolutionAdaptType2D>("resolutionAdaptType2D");
        _resolution2D = new Vector2(jsonArgs.Float("resolutionWidth2D"), jsonArgs.Float("resolutionHeight2D"));
        return true;
    }
}
