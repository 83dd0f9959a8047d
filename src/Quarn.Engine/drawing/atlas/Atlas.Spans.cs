using System.Runtime.InteropServices;

namespace Quarn.Engine;

internal sealed partial class Atlas
{
    /// <summary>
    /// The scales at which <see cref="Find"/> answers as it did at the shown one: where the tests of the entries that
    /// <see cref="Search"/> went through keep their outcome, up to the entry that it took; or, for what
    /// <see cref="Choose"/> took, where every entry's test fails and the ladder's step stays.
    /// </summary>
    private ScaleSpan SpanOf(Sprite sprite, float shown, in ColorEffect effect, AtlasEntry? found)
    {
        ScaleSpan span = ScaleSpan.Everything;
        foreach (AtlasEntry entry in CollectionsMarshal.AsSpan(sprite.Entries))
        {
            if (!Serves(entry, effect))
                continue;
            span = EntryTurns(span, entry.Scale, shown);
            if (entry == found)
                return span.Around(shown);
        }

        return StepTurns(span, shown).Around(shown);
    }

    /// <summary>
    /// Where <see cref="Search"/>'s test of an entry turns: the most that the entry may be enlarged and reduced, and, where
    /// the native size falls among the scales that it serves reduced, that size's edges and where it stops being reduced.
    /// </summary>
    private ScaleSpan EntryTurns(ScaleSpan span, float entryScale, float shown)
    {
        float reducedFrom = entryScale / MostReduced;
        float enlargedFrom = entryScale / MostEnlarged;
        span = span.TurningAt(reducedFrom, shown).TurningAt(entryScale * MostEnlarged, shown);
        (float nativeLow, float nativeHigh) = (_density - NativeTolerance, _density + NativeTolerance);
        if (nativeHigh < reducedFrom || nativeLow > enlargedFrom)
            return span;
        return span.TurningAt(nativeLow, shown).TurningAt(nativeHigh, shown).TurningAt(enlargedFrom, shown);
    }

    /// <summary>Where the ladder's step for the shown scale begins and ends, short of the lowest and the highest.</summary>
    private ScaleSpan StepTurns(ScaleSpan span, float shown)
    {
        float step = Step(shown);
        if (step > LowestTier)
            span = span.TurningAt(StepTop(step - 1), shown);
        return step < HighestTier ? span.TurningAt(StepTop(step), shown) : span;
    }

    /// <summary>The largest shown scale that a step serves.</summary>
    private float StepTop(float step) => MostEnlarged * _density * float.Exp2(step / TiersPerOctave);
}
