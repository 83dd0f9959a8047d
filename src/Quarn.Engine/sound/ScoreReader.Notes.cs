/*
 * Turns the words of a score into timed notes. Repeats and phrase references are first written out
 * as plain words; then each word moves its voice on by one step, except a bar line, which only
 * checks the beat. Notes are stored with their times already in seconds, so the tempo must be
 * settled before the first one is played.
 */
using System.Text.RegularExpressions;

namespace Quarn.Engine;

internal sealed partial class ScoreReader
{
    /// <summary>
    /// A letter's index is its distance from C, with spaces for the black keys: E is 4, F is 5, B
    /// is 11.
    /// </summary>
    private const string SemitonesFromC = "C D EF G A B";
    private const int SemitonesFromC0ToA4 = 57;
    private const float PitchOfA4 = 440;
    private const float AccentVolume = 1.5f;
    private const float BarTolerance = 0.01f;
    private const int MaxRepeats = 256;

    [GeneratedRegex("^([A-G])([#b]?)([0-8])$")]
    private static partial Regex PitchName();

    /// <summary>Writes out repeats and phrases.</summary>
    private IEnumerable<Word> Expand(Word[] words) => words.SelectMany(word =>
    {
        string[] halves = word.Text.Split('*', 2);
        int times = halves.Length == 1 ? 1 : (int)Number(word with { Text = halves[1] }, 1, MaxRepeats);
        List<Word> once = halves[0].StartsWith('$')
            ? _phrases.GetValueOrDefault(halves[0][1..]) ?? throw Fault(word, "is not a phrase written above")
            : [word with { Text = halves[0] }];
        return Enumerable.Repeat(once, times).SelectMany(repeat => repeat);
    });

    private void Play(Voice voice, Word word)
    {
        float stepSeconds = voice.Step * _secondsPerBeat;
        switch (word.Text)
        {
            case "|":
                // The remainder is measured to the nearest bar line, so small rounding errors pass
                // on both sides: with 4 beats to a bar, 3.995 gives -0.005 and 4.005 gives 0.005.
                if (Math.Abs(Math.IEEERemainder(voice.Beats, _beatsPerBar)) > BarTolerance)
                    throw Fault(word, $"falls inside a bar, {(voice.Beats % _beatsPerBar).ToText("0.##")} beats into it");
                return;
            case ".":
                voice.Sounding = 0;
                break;
            case "-":
                // Voices are read one after another, so this voice's latest chord is the tail of
                // the list. After a rest the count is 0, and only time moves on.
                for (int i = _notes.Count - voice.Sounding; i < _notes.Count; i++)
                {
                    Tone tone = _notes[i].Tone;
                    _notes[i] = _notes[i] with { Tone = tone with { HeldSeconds = tone.HeldSeconds + stepSeconds } };
                }

                break;
            default:
                Strike(voice, word, stepSeconds);
                break;
        }

        voice.Beats += voice.Step;
        if (voice.Beats * _secondsPerBeat > MaxSeconds)
            throw Fault(word, $"makes the score longer than {MaxSeconds.ToText()} seconds");
    }

    private void Strike(Voice voice, Word word, float seconds)
    {
        float volume = voice.Volume * (word.Text.EndsWith('!') ? AccentVolume : 1);
        string[] chord = word.Text.TrimEnd('!').Split('+');
        foreach (string note in chord)
        {
            // Without a '>' the array has one element, so the tone starts and ends on the same
            // pitch.
            float[] slide = [.. note.Split('>', 2).Select(name => Pitch(word with { Text = name }, voice.Shift))];
            var tone = new Tone(voice.Instrument, slide[0], slide[^1], seconds);
            _notes.Add(new Note(voice.Beats * _secondsPerBeat, tone, volume, voice.Pan));
        }

        voice.Sounding = chord.Length;
    }

    private float Pitch(Word word, float shift)
    {
        if (PitchName().Match(word.Text) is not { Success: true, Groups: var parts })
            throw Fault(word, "is not a note such as C4, F#5 or Bb3");
        int accidental = parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // C4 gives 0 + 48, nine below the 57 of A4, hence 440 * 2^(-9/12), about 261.6 Hz.
        int semitones = SemitonesFromC.IndexOf(parts[1].Value[0]) + accidental + 12 * (parts[3].Value[0] - '0');
        return PitchOfA4 * float.Exp2((semitones + shift - SemitonesFromC0ToA4) / 12);
    }
}
