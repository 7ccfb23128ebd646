using Client.Core;

namespace Sandbox.Content;

/// <summary>
/// The sample maps' sounds, made in code and written as 16-bit mono WAV: music loops (a bright
/// arpeggio for the open map, a slow warm one for indoors, a sparse low one for the waste), ambience
/// loops (birdsong over a breeze, a harsher wind outside the safe zones, a well's trickle) and a door
/// creak. Loops end where they begin, so they repeat without a click. Deterministic: the same
/// bytes on every build.
/// </summary>
public static class SampleSounds
{
    const int Rate = 22050;

    /// <summary>Name → WAV bytes; the names are the clip names the map scenes use.</summary>
    public static IReadOnlyList<(string Name, byte[] Wav)> Vale() =>
    [
        ("MusicVale", Music([0, 4, 7, 12, 7, 4, 2, 5, 9, 14, 9, 5], 261.63, 0.25, bright: true)),
        ("MusicIndoors", Music([0, 3, 7, 10, 7, 3], 196.00, 0.5, bright: false)),
        ("AmbienceBirds", Birds()),
        ("AmbienceWind", Wind(0.5, 11)),
        ("AreaWell", Trickle()),
        ("DoorCreak", Creak()),
    ];

    public static IReadOnlyList<(string Name, byte[] Wav)> Waste() =>
    [
        ("MusicWaste", Music([0, 7, 3, 10, 5, 8], 110.00, 0.5, bright: false)),
        ("AmbienceWind", Wind(0.8, 12)),
    ];

    static byte[] Music(int[] steps, double root, double noteSeconds, bool bright)
    {
        int perNote = (int)(Rate * noteSeconds);
        var samples = new float[perNote * steps.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)Rate;
            int note = i / perNote % steps.Length;
            double local = (i % perNote) / (double)Rate;
            double f = root * Math.Pow(2, steps[note] / 12.0);
            double envelope = Math.Min(1, local / 0.02) * Math.Exp(-local * (bright ? 4 : 2));
            double tone = Math.Sin(2 * Math.PI * f * t) + (bright ? 0.35 : 0.15) * Math.Sin(4 * Math.PI * f * t);
            // A soft drone on the root under the melody.
            double drone = 0.25 * Math.Sin(2 * Math.PI * root / 2 * t) * (0.8 + 0.2 * Math.Sin(2 * Math.PI * t / (samples.Length / (double)Rate)));
            samples[i] = (float)(0.32 * envelope * tone + 0.18 * drone);
        }
        return Wav(samples);
    }

    static byte[] Birds()
    {
        var noise = Noise(Rate * 6, 7, 0.02);
        var samples = new float[noise.Length];
        var random = new Random(3);
        var chirps = Enumerable.Range(0, 9).Select(_ => (At: random.NextDouble() * 5.4, Pitch: 2200 + random.NextDouble() * 1400)).ToArray();
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)Rate, chirp = 0;
            foreach (var (at, pitch) in chirps)
            {
                double d = t - at;
                if (d is >= 0 and < 0.18)
                    chirp += Math.Sin(2 * Math.PI * (pitch + 900 * Math.Sin(d * 60)) * d) * Math.Sin(Math.PI * d / 0.18) * 0.25;
            }
            samples[i] = (float)(noise[i] * 0.5 + chirp);
        }
        return Wav(samples);
    }

    static byte[] Wind(double strength, int seed)
    {
        var noise = Noise(Rate * 6, seed, 0.006);
        var samples = new float[noise.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)Rate;
            double gust = 0.6 + 0.4 * Math.Sin(2 * Math.PI * t / 6) * Math.Sin(2 * Math.PI * t / 3);
            samples[i] = (float)(noise[i] * strength * gust * 1.6);
        }
        return Wav(samples);
    }

    static byte[] Trickle()
    {
        var noise = Noise(Rate * 4, 21, 0.2);
        var samples = new float[noise.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)Rate;
            double bubble = Math.Sin(2 * Math.PI * (600 + 300 * Math.Sin(t * 23)) * t) * Math.Max(0, Math.Sin(t * 31)) * 0.12;
            samples[i] = (float)(noise[i] * 0.25 + bubble);
        }
        return Wav(samples);
    }

    static byte[] Creak()
    {
        int n = (int)(Rate * 0.7);
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double f = 180 + 140 * Math.Sin(t * 9);
            double grain = Math.Sin(2 * Math.PI * 40 * t) > 0.3 ? 1 : 0.4;
            samples[i] = (float)(Math.Sin(2 * Math.PI * f * t) * grain * Math.Sin(Math.PI * t / 0.7) * 0.4);
        }
        return Wav(samples);
    }

    /// <summary>Smoothed noise (a one-pole low-pass with coefficient <paramref name="smoothing"/>) that loops.</summary>
    static float[] Noise(int count, int seed, double smoothing)
    {
        var random = new Random(seed);
        var samples = new float[count];
        double y = 0;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < count; i++)
            {
                y += smoothing * (random.NextDouble() * 2 - 1 - y);
                if (pass == 1)
                    samples[i] = (float)(y / Math.Sqrt(smoothing));
            }
        // Fade the seam over 50 ms so the loop joins.
        int fade = Rate / 20;
        for (int i = 0; i < fade; i++)
        {
            float k = i / (float)fade;
            samples[i] = samples[i] * k + samples[count - fade + i] * (1 - k);
        }
        return samples[..(count - fade)];
    }

    static byte[] Wav(float[] samples) => WavWriter.Encode(samples, Rate);
}
