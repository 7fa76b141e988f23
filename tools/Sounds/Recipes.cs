namespace Sounds;

/// <summary>Every sound the game plays, by file stem, each made from a fixed seed so a rebuild writes the same bytes.</summary>
public static class Recipes
{
    private const double LoopSeconds = 6.0;
    private const double LoopFade = 1.0;

    public static readonly IReadOnlyList<(string Name, Func<float[]> Make)> All = new (string, Func<float[]>)[]
    {
        ("click", Click),
        ("whoosh", Whoosh),
        ("tick", Tick),
        ("win", Win),
        ("miss", Miss),
        ("coins", Coins),
        ("ambience-city", City),
        ("ambience-harbour", Harbour),
        ("ambience-countryside", Countryside),
        ("ambience-desert", Desert),
    };

    private static float[] Click()
    {
        var s = new float[Synth.Samples(0.05)];
        Synth.AddTone(s, 0, 0.05, 1400, 900, 1, 90, 0.001);
        return Synth.Edges(Synth.Normalise(s, 0.5f), 0.002);
    }

    private static float[] Tick()
    {
        var s = new float[Synth.Samples(0.025)];
        Synth.AddTone(s, 0, 0.025, 2600, 2600, 1, 220, 0.0005);
        return Synth.Edges(Synth.Normalise(s, 0.3f), 0.001);
    }

    // Band-passed noise rising then falling in pitch and loudness, as air rushing past.
    private static float[] Whoosh()
    {
        var synth = new Synth(1);
        const double length = 0.9;
        var s = synth.BandNoise(Synth.Samples(length), t => 300 + 1500 * Math.Sin(Math.PI * t / length), 2.5);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (double)i / s.Length;
            s[i] *= (float)Math.Pow(Math.Sin(Math.PI * t), 2);
        }
        return Synth.Edges(Synth.Normalise(s, 0.55f));
    }

    // A rising major arpeggio of bell tones: C5, E5, G5, C6.
    private static float[] Win()
    {
        var s = new float[Synth.Samples(1.4)];
        double[] notes = { 523.25, 659.25, 783.99, 1046.5 };
        for (var n = 0; n < notes.Length; n++)
        {
            Synth.AddTone(s, n * 0.11, 1.2, notes[n], notes[n], 1.0, 3.5);
            Synth.AddTone(s, n * 0.11, 0.6, notes[n] * 2.76, notes[n] * 2.76, 0.25, 9);
        }
        return Synth.Edges(Synth.Normalise(s, 0.6f));
    }

    // Two falling low tones, a soft "no".
    private static float[] Miss()
    {
        var s = new float[Synth.Samples(0.8)];
        Synth.AddTone(s, 0, 0.35, 220, 200, 1, 5);
        Synth.AddTone(s, 0, 0.35, 440, 400, 0.25, 8);
        Synth.AddTone(s, 0.3, 0.5, 165, 130, 1, 4);
        Synth.AddTone(s, 0.3, 0.5, 330, 260, 0.25, 7);
        return Synth.Edges(Synth.Normalise(s, 0.6f));
    }

    // Metallic pings with inharmonic partials, a few coins landing one after another.
    private static float[] Coins()
    {
        var synth = new Synth(2);
        var s = new float[Synth.Samples(0.8)];
        for (var c = 0; c < 5; c++)
        {
            var at = c * 0.09 + synth.Next() * 0.02;
            var f = 2000 + synth.Next() * 900;
            Synth.AddTone(s, at, 0.4, f, f, 1, 14, 0.0008);
            Synth.AddTone(s, at, 0.3, f * 1.52, f * 1.52, 0.5, 20, 0.0008);
            Synth.AddTone(s, at, 0.2, f * 2.37, f * 2.37, 0.3, 28, 0.0008);
        }
        return Synth.Edges(Synth.Normalise(s, 0.5f));
    }

    // A low rumble with cars swelling past and, now and then, a distant horn.
    private static float[] City()
    {
        var synth = new Synth(3);
        var n = Synth.Samples(LoopSeconds + LoopFade);
        var s = synth.LowNoise(n, 180);
        var passes = synth.BandNoise(n, _ => 700, 1.2);
        var cars = new[] { 0.6, 2.4, 3.9, 5.6 };
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Synth.Rate;
            var swell = cars.Sum(c => Math.Exp(-Math.Pow((t - c) / 0.6, 2)));
            s[i] = s[i] * 2.5f + passes[i] * (float)(0.15 + 0.6 * swell);
        }
        Synth.AddTone(s, 3.1, 0.35, 392, 392, 0.05, 1.5, 0.03);
        Synth.AddTone(s, 3.1, 0.35, 494, 494, 0.04, 1.5, 0.03);
        return Synth.Loop(Synth.Normalise(s, 0.35f), LoopFade);
    }

    // Waves swelling and lapping, low and slow, with a gull's two cries.
    private static float[] Harbour()
    {
        var synth = new Synth(4);
        var n = Synth.Samples(LoopSeconds + LoopFade);
        var s = synth.BandNoise(n, t => 500 + 300 * Math.Sin(2 * Math.PI * t / 3.5), 0.8);
        var rumble = synth.LowNoise(n, 120);
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Synth.Rate;
            var wave = 0.5 + 0.5 * Math.Sin(2 * Math.PI * t / 3.5 - 1.2);
            s[i] = s[i] * (float)(0.15 + 0.85 * wave * wave) + rumble[i] * 1.5f;
        }
        Synth.AddTone(s, 1.8, 0.25, 1500, 1100, 0.06, 6, 0.02);
        Synth.AddTone(s, 2.15, 0.3, 1450, 1000, 0.05, 6, 0.02);
        return Synth.Loop(Synth.Normalise(s, 0.35f), LoopFade);
    }

    // A soft breeze under birdsong: short chirps, each a quick rising and falling whistle.
    private static float[] Countryside()
    {
        var synth = new Synth(5);
        var n = Synth.Samples(LoopSeconds + LoopFade);
        var s = synth.BandNoise(n, t => 350 + 120 * Math.Sin(2 * Math.PI * t / 5), 0.7);
        for (var i = 0; i < n; i++) s[i] *= 0.35f;
        for (var c = 0; c < 14; c++)
        {
            var at = synth.Next() * (LoopSeconds - 0.3);
            var f = 2600 + synth.Next() * 1800;
            for (var k = 0; k < 2 + (int)(synth.Next() * 3); k++)
            {
                Synth.AddTone(s, at + k * 0.09, 0.05, f, f * 1.25, 0.05, 30, 0.005);
                Synth.AddTone(s, at + k * 0.09 + 0.05, 0.04, f * 1.25, f * 0.9, 0.04, 35, 0.003);
            }
        }
        return Synth.Loop(Synth.Normalise(s, 0.3f), LoopFade);
    }

    // A dry wind: band-passed noise whose pitch and strength wander in slow gusts.
    private static float[] Desert()
    {
        var synth = new Synth(6);
        var n = Synth.Samples(LoopSeconds + LoopFade);
        var s = synth.BandNoise(n, t => 450 + 350 * Math.Sin(2 * Math.PI * t / 4.3) + 150 * Math.Sin(2 * Math.PI * t / 1.7), 3);
        var hiss = synth.BandNoise(n, _ => 2500, 1);
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Synth.Rate;
            var gust = 0.55 + 0.45 * Math.Sin(2 * Math.PI * t / 4.3 + 0.5);
            s[i] = (s[i] + hiss[i] * 0.1f) * (float)gust;
        }
        return Synth.Loop(Synth.Normalise(s, 0.35f), LoopFade);
    }
}
