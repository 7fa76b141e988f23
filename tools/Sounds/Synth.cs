namespace Sounds;

/// <summary>Building blocks: seeded noise, filters, envelopes, and the loop and level helpers.</summary>
public sealed class Synth
{
    public const int Rate = 22050;

    private readonly Random _random;

    public Synth(int seed) => _random = new Random(seed);

    public static int Samples(double seconds) => (int)(seconds * Rate);

    public float Noise() => (float)(_random.NextDouble() * 2.0 - 1.0);

    public double Next() => _random.NextDouble();

    /// <summary>White noise through a one-pole low-pass at the cutoff (Hz).</summary>
    public float[] LowNoise(int count, double cutoff)
    {
        var a = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoff / Rate));
        var output = new float[count];
        var y = 0f;
        for (var i = 0; i < count; i++)
        {
            y += a * (Noise() - y);
            output[i] = y;
        }
        return output;
    }

    /// <summary>White noise through a state-variable band-pass whose centre follows centre(t).</summary>
    public float[] BandNoise(int count, Func<double, double> centre, double q)
    {
        var output = new float[count];
        double low = 0, band = 0;
        for (var i = 0; i < count; i++)
        {
            var f = 2.0 * Math.Sin(Math.PI * Math.Min(centre((double)i / Rate), Rate / 6.0) / Rate);
            var high = Noise() - low - band / q;
            band += f * high;
            low += f * band;
            output[i] = (float)band;
        }
        return output;
    }

    /// <summary>A sine sweep from f0 to f1 (Hz) with an exponential decay.</summary>
    public static void AddTone(float[] into, double start, double length, double f0, double f1, double amplitude, double decay, double attack = 0.004)
    {
        var first = Samples(start);
        var n = Samples(length);
        var phase = 0.0;
        for (var i = 0; i < n && first + i < into.Length; i++)
        {
            var t = (double)i / Rate;
            var f = f0 + (f1 - f0) * i / n;
            phase += 2.0 * Math.PI * f / Rate;
            var env = Math.Min(1.0, t / attack) * Math.Exp(-t * decay);
            into[first + i] += (float)(Math.Sin(phase) * amplitude * env);
        }
    }

    /// <summary>Scales so the loudest sample sits at the peak.</summary>
    public static float[] Normalise(float[] s, float peak)
    {
        var max = s.Max(MathF.Abs);
        if (max <= 0f) return s;
        for (var i = 0; i < s.Length; i++) s[i] *= peak / max;
        return s;
    }

    /// <summary>Short fades at both ends, so an effect never clicks.</summary>
    public static float[] Edges(float[] s, double seconds = 0.005)
    {
        var n = Math.Min(Samples(seconds), s.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var g = (float)i / n;
            s[i] *= g;
            s[^(i + 1)] *= g;
        }
        return s;
    }

    /// <summary>
    /// Folds the tail of a buffer over its head with a cross-fade, so the result loops with no
    /// seam: the last sample runs on into the first.
    /// </summary>
    public static float[] Loop(float[] s, double fadeSeconds)
    {
        var fade = Samples(fadeSeconds);
        var length = s.Length - fade;
        var output = new float[length];
        Array.Copy(s, output, length);
        for (var i = 0; i < fade; i++)
        {
            var g = (float)i / fade;
            output[i] = s[i] * g + s[length + i] * (1f - g);
        }
        return output;
    }
}
