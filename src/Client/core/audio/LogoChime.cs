using System.Buffers.Binary;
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

    static AudioClip? _clip;

    public static AudioClip Clip => _clip ??= AudioClip.Load("LogoMaker", Wav());

    static byte[] Wav()
    {
        int samples = (int)(Rate * Seconds);
        var data = new byte[44 + samples * 2];
        var span = data.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], data.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples * 2);
        for (int i = 0; i < samples; i++)
        {
            double t = i / (double)Rate;
            double value = Bell(t, 659.25) + (t >= 0.28 ? Bell(t - 0.28, 987.77) : 0);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)(Math.Clamp(value * 0.35, -1, 1) * short.MaxValue));
        }
        return data;
    }

    // A struck tone: a quick rise, a slow fall, a quiet octave above.
    static double Bell(double t, double frequency)
    {
        double envelope = Math.Min(1, t / 0.01) * Math.Exp(-t * 3.2);
        return envelope * (Math.Sin(2 * Math.PI * frequency * t) + 0.3 * Math.Sin(4 * Math.PI * frequency * t));
    }
}
