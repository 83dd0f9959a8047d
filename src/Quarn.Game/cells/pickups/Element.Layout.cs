/*
 * Builds the nodes of a pickup from its kind. Create fixes the kind, lets Layout choose between a
 * text label and a flying icon with a trail, and adds the canvas group that later fades it out.
 * The result is not ready to show until Init gives it an ID, a number and a position and starts
 * its animation.
 */
using static Defs;

public sealed partial class Element
{
    private const float FlyingSide = 84;

    /// <summary>Builds a pickup of a kind. Essence has none.</summary>
    public static Element Create(ElementType type, Node parent)
    {
        // The kind has to be set before Layout runs, because Layout switches on it.
        var element = new Element { _elementType = type };
        element.Layout().Named($"{type}Pickup").With(new CanvasGroup()).Bind(out element._canvasGroup).With(element)
            .SetParent(parent);
        return element;
    }

    /// <summary>
    /// Must agree with IsLabel: a kind listed there needs a bound _numText, and the others need a
    /// bound _iconImage because they fly. Kinds not named here, such as Coin, start without a
    /// picture, and FlyToTarget sets it.
    /// </summary>
    private RectNode Layout() => _elementType switch
    {
        ElementType.Score => Note("icons/score", Tone.Orange),
        ElementType.GatherPower => Note("icons/bolt", Tone.Orange),
        ElementType.ExplorePower => Note("icons/explore", Tone.Blue),
        ElementType.ActivityScore => Note("icons/event-token", Tone.Red),
        ElementType.RoleExp => Note("icons/worker", Tone.Green),
        ElementType.CoinCapacity => Note("icons/coin", Tone.Orange, textSize: 24),
        ElementType.WoodCapacity => Note("icons/wood", Tone.Orange, textSize: 24),
        ElementType.Combo => Ui.Row("Combo", 10,
            Theme.Outlined("Word", Words.Of("LANG_COMBO"), 38, Tone.Red.Edge()).Tinted(Palette.Gold).Hugging(),
            Theme.Outlined("Text", "", 52, Tone.Red.Edge()).Hugging().Bind(out _numText)),
        ElementType.ActivityScoreFly => Flying("icons/event-token"),
        ElementType.Worker => Flying("icons/worker"),
        ElementType.BlockStudioTime => Flying("icons/clock"),
        ElementType.None or ElementType.Essence => throw new ArgumentException($"{_elementType} has no pickup."),
        _ => Flying(null),
    };

    private RectNode Note(string icon, Tone tone, float textSize = 32) => Ui.Row("Note", 4,
        Ui.Icon("Icon", icon, 44).Bind(out _iconImage),
        Theme.Outlined("Text", "", textSize, tone.Edge()).Hugging().Bind(out _numText));

    private RectNode Flying(string? icon)
    {
        RectNode body = Ui.Box("Flying");
        body.Add(new Particles(Effects.Trail) { LeavesTrail = true });
        return body.Holding(Ui.Icon("Icon", icon, FlyingSide).Bind(out _iconImage));
    }
}
