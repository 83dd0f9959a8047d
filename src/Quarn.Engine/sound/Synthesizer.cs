/*
 * Renders each different tone of a score once as a mono wave, then adds that wave to a stereo mix
 * for every note that uses it, with the note's own volume and pan. A wave is filled with overtones
 * or noise and then shaped by its attack and release. Echo follows once all notes are in, and
 * scaling to 16 bits comes last because it needs the final peak.
 */
namespace Quarn.Engine;

/// <summary>Turns a score into stereo samples. It touches no shared state, so any thread may run it.</summary>
internal static class Synthesizer
{
    private const float SampleSeconds = 1f / Mixer.SampleRate;
    private const float VibratoHertz = 5;
    private const float HighestPitch = 16000;
    private const float NoiseDamping = 0.7f;

    public static short[] Render(Score score)
    {
        int frames = (int)Math.Round(score.Length * Mixer.SampleRate);
        float[] mix = new float[frames * Mixer.Channels];

        // Music plays few different tones many times over.
        foreach (IGrouping<Tone, Note> notes in score.Notes.GroupBy(note => note.Tone))
        {
            float[] wave = Render(notes.Key);
            foreach (Note note in notes)
                Add(mix, wave, note);
        }

        score.Echo.Apply(mix, score.Loops);
        // The loudest sample ends up at the score's level, about 16383 for a level of 0.5, however
        // many notes overlap. Silence gets a gain of 0 instead of a division by zero.
        float peak = Math.Max(mix.Max(), -mix.Min());
        float gain = peak > 0 ? score.Level / peak * short.MaxValue : 0;
        return Array.ConvertAll(mix, sample => (short)(sample * gain));
    }

    /// <summary>
    /// Left and right are the cosine and sine of one angle, so their squares add up to 1 and
    /// panning keeps the power constant: -1 is left only, 0 gives both sides 0.707.
    /// </summary>
    private static void Add(float[] mix, float[] wave, Note note)
    {
        (float right, float left) = float.SinCosPi((note.Pan + 1) / 4);
        int at = (int)(note.Start * Mixer.SampleRate) * Mixer.Channels;
        foreach (float sample in wave)
        {
            // What rings past the end of a loop goes on at its start, which leaves no seam.
            if (at >= mix.Length)
                at = 0;
            mix[at++] += sample * note.Volume * left;
            mix[at++] += sample * note.Volume * right;
        }
    }

    private static float[] Render(Tone tone)
    {
        float[] wave = new float[(int)(tone.Seconds * Mixer.SampleRate)];
        if (tone.Instrument.Overtones.Length == 0)
            FillWithNoise(wave, tone);
        else
            FillWithOvertones(wave, tone);

        for (int i = 0; i < wave.Length; i++)
        {
            float time = i * SampleSeconds;
            wave[i] *= Ease.InOutSine.At(time / tone.Instrument.Attack)
                * Ease.InOutSine.At((tone.Seconds - time) / tone.Instrument.Release);
        }

        return wave;
    }

    private static void FillWithOvertones(float[] wave, Tone tone)
    {
        float highest = Math.Max(tone.Pitch, tone.EndPitch);
        // Overtones are judged by the higher end of a slide, so it carries none across the limit:
        // at 4000 Hz a ratio of 3 stays and a ratio of 5 is dropped.
        Overtone[] overtones = [.. tone.Instrument.Overtones.Where(overtone => overtone.Ratio * highest < HighestPitch)];
        double[] strengths = [.. overtones.Select(overtone => (double)overtone.Strength)];
        double[] fades = [.. overtones.Select(overtone => Math.Exp(-overtone.Decay * SampleSeconds))];
        double phase = 0;
        for (int i = 0; i < wave.Length; i++)
        {
            for (int k = 0; k < overtones.Length; k++)
                wave[i] += (float)(Math.Sin(phase * overtones[k].Ratio) * (strengths[k] *= fades[k]));
            // Summing the phase step by step keeps the frequency right while the pitch slides;
            // multiplying the current pitch by the time would not.
            phase += Math.Tau * PitchAt(tone, i * SampleSeconds) * SampleSeconds;
        }
    }

    // White noise through a band-pass filter that follows the pitch.
    private static void FillWithNoise(float[] wave, Tone tone)
    {
        // Seeding with the length gives a tone the same noise at each rendering.
        var random = new Random(wave.Length);
        float low = 0;
        float band = 0;
        for (int i = 0; i < wave.Length; i++)
        {
            float time = i * SampleSeconds;
            // Reaches its cap at a sixth of the sample rate, 7350 Hz; above that the filter no
            // longer follows the pitch.
            float tuning = Math.Min(1, 2 * float.SinPi(PitchAt(tone, time) * SampleSeconds));
            low += tuning * band;
            band += tuning * (2 * random.NextSingle() - 1 - low - NoiseDamping * band);

            // A lower band lets less through; dividing keeps every pitch equally loud.
            wave[i] = band / MathF.Sqrt(tuning) * MathF.Exp(-tone.Instrument.NoiseDecay * time);
        }
    }

    private static float PitchAt(Tone tone, float time)
    {
        float pitch = tone.Pitch;
        // The slide is even in musical intervals and ends with the held time: from 220 to 880 Hz
        // it passes 440 halfway, and the release stays at 880.
        if (tone.EndPitch != pitch)
            pitch *= MathF.Pow(tone.EndPitch / pitch, Math.Min(1, time / tone.HeldSeconds));
        float vibrato = tone.Instrument.Vibrato;
        return vibrato == 0 ? pitch : pitch * (1 + vibrato * float.SinPi(2 * VibratoHertz * time));
    }
}
