/*
 * Parses a score's text line by line and stops with an exception at the first fault. Each line
 * becomes words that remember their line number, and the first word decides whether it is a
 * setting, a phrase, a voice or more notes. Note lines go to the open phrase if there is one,
 * otherwise to the latest voice. The fields hold the state of a single reading, so Read makes a
 * new reader for each text.
 */
using System.Globalization;

namespace Quarn.Engine;

/// <summary>Reads the format that content/sound/README.md describes.</summary>
internal sealed partial class ScoreReader
{
    private const double MaxSeconds = 300;

    private readonly string _file;
    private readonly List<Note> _notes = [];
    private readonly Dictionary<string, List<Word>> _phrases = [];
    private readonly List<Voice> _voices = [];
    /// <summary>
    /// While this is set, note lines extend the phrase. Only a voice line clears it, so notes meant
    /// to sound after a phrase need a new voice line first.
    /// </summary>
    private List<Word>? _openPhrase;
    private float _secondsPerBeat = 0.5f;
    private float _beatsPerBar = 4;
    private float _level = 0.5f;
    private bool _loops;
    private Echo _echo;

    private ScoreReader(string file) => _file = file;

    /// <exception cref="ContentException">Names the file and the line.</exception>
    public static Score Read(string file, string text)
    {
        var reader = new ScoreReader(file);
        int line = 0;
        foreach (string content in text.Split('\n'))
        {
            line++;
            // Splitting on white space also drops a carriage return. A comment starts at a word
            // whose first character is '#', so F#5 is still read as a note.
            Word[] words =
            [
                .. content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
                    .TakeWhile(word => word[0] != '#')
                    .Select(word => new Word(word, line)),
            ];
            if (words.Length > 0)
                reader.ReadLine(words);
        }

        return reader.Finish();
    }

    private void ReadLine(Word[] words)
    {
        switch (words)
        {
            case [{ Text: "tempo" or "bar" or "echo" or "level" or "loop" }, ..]:
                ReadSetting(words);
                break;
            case [{ Text: "phrase" }, var name, .. var notes]:
                if (!_phrases.TryAdd(name.Text, _openPhrase = [.. Expand(notes)]))
                    throw Fault(name, "is already a phrase");
                break;
            case [{ Text: "voice" }, var instrument, .. var options]:
                _openPhrase = null;
                _voices.Add(ReadVoice(instrument, options));
                break;
            case var notes when _openPhrase != null:
                // Expanding into a separate list first lets a line name the very phrase it
                // extends; adding to a list while enumerating it would throw.
                _openPhrase.AddRange([.. Expand(notes)]);
                break;
            default:
                Voice voice = _voices.LastOrDefault() ?? throw Fault(words[0], "is no setting, and no voice has begun");
                foreach (Word word in Expand(words))
                    Play(voice, word);
                break;
        }
    }

    private void ReadSetting(Word[] words)
    {
        // Notes are converted to seconds as they are read, so a later tempo would reach only part
        // of the score.
        if (_voices.Count > 0)
            throw Fault(words[0], "must come before the first voice");
        switch (words)
        {
            case [{ Text: "tempo" }, var tempo]:
                _secondsPerBeat = 60 / Number(tempo, 20, 2000);
                break;
            case [{ Text: "bar" }, var beats]:
                _beatsPerBar = Number(beats, 1, 32);
                break;
            case [{ Text: "echo" }, var delay, var amount]:
                _echo = new Echo(Number(delay, 0.01f, 2), Number(amount, 0, 0.7f));
                break;
            case [{ Text: "level" }, var level]:
                _level = Number(level, 0, 1);
                break;
            case [{ Text: "loop" }]:
                _loops = true;
                break;
            default:
                throw Fault(words[0], "has the wrong number of values");
        }
    }

    private Voice ReadVoice(Word instrument, Word[] options)
    {
        var voice = new Voice(Instrument.Named(instrument.Text) ?? throw Fault(instrument, "is not an instrument"));
        // A name without its number leaves a chunk of one word, which matches no option and is
        // reported. If an option is given twice, the last one holds.
        foreach (Word[] option in options.Chunk(2))
        {
            voice = option switch
            {
                [{ Text: "step" }, var beats] => voice with { Step = Number(beats, 0.01f, 32) },
                [{ Text: "volume" }, var volume] => voice with { Volume = Number(volume, 0, 4) },
                [{ Text: "pan" }, var pan] => voice with { Pan = Number(pan, -1, 1) },
                [{ Text: "shift" }, var semitones] => voice with { Shift = Number(semitones, -24, 24) },
                _ => throw Fault(option[0], "should be step, volume, pan or shift, followed by a number"),
            };
        }

        return voice;
    }

    private Score Finish()
    {
        // Taking the maximum of an empty list throws. A note cannot exist without a voice, so this
        // one test covers both lists.
        if (_notes.Count == 0)
            throw new ContentException(_file, "has no notes");
        return new Score(_notes, _voices.Max(voice => voice.Beats) * _secondsPerBeat, _loops, _level, _echo);
    }

    /// <summary>
    /// NaN can be parsed but fails both comparisons, so it is refused like a number out of range.
    /// </summary>
    private float Number(Word word, float min, float max) =>
        float.TryParse(word.Text, CultureInfo.InvariantCulture, out float value) && value >= min && value <= max
            ? value
            : throw Fault(word, $"should be a number from {min.ToText()} to {max.ToText()}");

    private ContentException Fault(Word word, string problem) => new(_file, $"line {word.Line}: \"{word.Text}\" {problem}");

    private readonly record struct Word(string Text, int Line);

    private sealed record Voice(Instrument Instrument, float Step = 1, float Volume = 1, float Pan = 0, float Shift = 0)
    {
        public double Beats { get; set; }

        /// <summary>How many of the latest notes a hold would lengthen.</summary>
        public int Sounding { get; set; }
    }
}
