namespace Quarn.Engine;

/// <summary>What a note sounds like, wherever it is played. Pitches are in hertz; it slides from one to the other.</summary>
internal readonly record struct Tone(Instrument Instrument, float Pitch, float EndPitch, float HeldSeconds)
{
    public float Seconds => HeldSeconds + Instrument.Release;
}

internal readonly record struct Note(double Start, Tone Tone, float Volume, float Pan);

/// <summary>A parsed score file. Times are in seconds.</summary>
internal sealed record Score(IReadOnlyList<Note> Notes, double WrittenLength, bool Loops, float Level, Echo Echo)
{
    /// <summary>A loop is as long as it is written; anything else rings out.</summary>
    public double Length { get; } = Loops ? WrittenLength : Notes.Max(note => note.Start + note.Tone.Seconds) + Echo.Tail;
}
