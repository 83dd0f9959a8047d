/*
 * Finds which particles are born in a slice of time and passes each to Keep. Emit shifts the slice
 * by a style's delay, then leaves steady flow to EmitStream and bursts to EmitBurst. A birth due
 * exactly at the slice's end falls to the next call.
 */
namespace Quarn.Engine;

public sealed partial class Particles
{
    /// <summary>Emits what falls due from one time until just before another. False when nothing more is to come.</summary>
    private bool Emit(double from, double to)
    {
        bool more = false;
        foreach (ParticleStyle style in Styles)
        {
            bool loops = style.Loop && MayLoop && style.Duration > 0;

            // In a long frame, most of what fell due has gone again.
            double start = Math.Max(0, Math.Max(from, to - style.Lifetime.Max) - style.Delay);
            double end = to - style.Delay;
            if (style.Rate > 0)
                EmitStream(style, start, loops ? end : Math.Min(end, style.Duration));
            if (loops)
            {
                for (double loop = Math.Ceiling(start / style.Duration); loop * style.Duration < end; loop++)
                    EmitBurst(style, loop * style.Duration);
            }
            else if (start == 0 && end > 0)
            {
                // Start is 0 only while the slice reaches back to the delay, so this burst comes
                // once.
                EmitBurst(style, 0);
            }

            more |= loops || end <= (style.Rate > 0 ? style.Duration : 0);
        }

        return more;
    }

    private void EmitStream(ParticleStyle style, double start, double end)
    {
        // At a rate of 10, a slice from 0.25 to 0.5 gives indexes 3 and 4, born at 0.3 and 0.4.
        for (double index = Math.Ceiling(start * style.Rate); index < end * style.Rate; index++)
            Keep(new Particle(style, style.Delay + index / style.Rate, Rng.Cosmetic.NextSingle()));
    }

    private void EmitBurst(ParticleStyle style, double time)
    {
        for (int i = 0; i < style.Burst; i++)
            Keep(new Particle(style, style.Delay + time, (i + Rng.Cosmetic.NextSingle()) / style.Burst));
    }
}
