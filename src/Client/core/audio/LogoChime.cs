using Engine;

namespace Client.Core;

/// <summary>
/// The maker's logo sound: two soft bell tones made in code, since the logo plays before any
/// content bundle can have been downloaded.
/// </summary>
internal static class LogoChime
{
    const int Rate = 22050;
    const float Seconds = 1.6f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public AudioClip? Clip;
    }

    static State S => ClientContext.Current.Get<State>();

    public static AudioClip Clip => S.Clip ??= AudioClip.Load("LogoMaker", Wav());

    static byte[] Wav()
    {
        var samples = new float[(int)(Rate * Seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)Rate;
            double value = Bell(t, 659.25) + (t >= 0.28 ? Bell(t - 0.28, 987.77) : 0);
            samples[i] = (float)(value * 0.35);
        }
        return WavWriter.Encode(samples, Rate);
    }

    // A struck tone: a quick rise, a slow fall, a quiet octave above.
    static double Bell(double t, double frequency)
    {
        double envelope = Math.Min(1, t / 0.01) * Math.Exp(-t * 3.2);
        return envelope * (Math.Sin(2 * Math.PI * frequency * t) + 0.3 * Math.Sin(4 * Math.PI * frequency * t));
    }
}
