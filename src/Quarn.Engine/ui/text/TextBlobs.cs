/*
 * Turns a set layout into text blobs and keeps them until the layout's version or the character
 * count changes. Refresh walks the shown lines and passes each visible glyph to Add, which gathers
 * them in a shared scratch Run; Finish makes a blob of them when the style changes and once more
 * at the end. That last call also leaves the scratch empty for the next text.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.Engine;

/// <summary>A set text in the form that is drawn: one blob for each stretch of one face, size and colour.</summary>
internal sealed class TextBlobs : IDisposable
{
    private static readonly PerRun<Run> Pending = new(() => new Run());

    private readonly List<(SKTextBlob Blob, Color? Color)> _blobs = [];
    private (int Version, int Characters) _builtFrom;

    /// <summary>
    /// A view of the list's own storage, to be read before the next Refresh or Dispose.
    /// </summary>
    public ReadOnlySpan<(SKTextBlob Blob, Color? Color)> All => CollectionsMarshal.AsSpan(_blobs);

    /// <summary>Brings the blobs up to date with the first characters of a layout. Tags are not counted.</summary>
    public void Refresh(TextLayout layout, int characters)
    {
        if (_builtFrom == (layout.Version, characters))
            return;
        Dispose();
        // Set after Dispose, which clears it.
        _builtFrom = (layout.Version, characters);
        Run run = Pending.Value;
        for (int number = 0; number < layout.ShownLines; number++)
        {
            TextLine line = layout.Lines[number];
            // The pen sits on the baseline: a line of size 20 has it 19.64 below its top, or 9.82
            // at a scale of 0.5.
            Vector2 pen = layout.OriginOf(line) + new Vector2(0, (line.Baseline - line.Top) * layout.Scale);
            int end = layout.ShownEnd(line);
            for (int i = line.First; i < line.End; i++)
            {
                Glyph glyph = layout.Glyphs[i];
                // A mark costs nothing, so with one character allowed an accented letter keeps its
                // accent and the next glyph brings the count to -1. Blanks do count.
                characters -= glyph.Kind == GlyphKind.Mark ? 0 : 1;
                if (characters >= 0 && i < end && !glyph.IsBlank)
                    Add(run, glyph, pen, layout.Scale);
                // Moves on past hidden glyphs and blanks too, so what is drawn stands in its final
                // place.
                pen.X += glyph.Advance * layout.Scale;
            }
        }

        Finish(run, layout.Scale);
    }

    public void Dispose()
    {
        foreach ((SKTextBlob blob, _) in _blobs)
            blob.Dispose();
        _blobs.Clear();
        // Forgotten so that a later Refresh with the same layout builds the blobs again.
        _builtFrom = default;
    }

    private void Add(Run run, in Glyph glyph, Vector2 pen, float scale)
    {
        // The gathered glyphs must be finished before Style is replaced, since Finish takes their
        // font and colour from it.
        if ((glyph.Face, glyph.Size, glyph.Color) != (run.Style.Face, run.Style.Size, run.Style.Color))
            Finish(run, scale);
        run.Style = glyph;
        run.Ids.Add(glyph.Id);
        run.Points.Add(new SKPoint(pen.X, pen.Y));
    }

    private void Finish(Run run, float scale)
    {
        if (run.Ids.Count == 0)
            return;
        // The face shares one font object among its users, so the size is set just before use.
        SKFont font = run.Style.Face.Sized(run.Style.Size * scale);
        run.Builder.AddPositionedRun(CollectionsMarshal.AsSpan(run.Ids), font, CollectionsMarshal.AsSpan(run.Points));
        if (run.Builder.Build() is { } blob)
            _blobs.Add((blob, run.Style.Color));
        run.Ids.Clear();
        run.Points.Clear();
    }

    private sealed class Run : IDisposable
    {
        public readonly SKTextBlobBuilder Builder = new();
        public readonly List<ushort> Ids = [];
        public readonly List<SKPoint> Points = [];
        public Glyph Style;

        public void Dispose() => Builder.Dispose();
    }
}
