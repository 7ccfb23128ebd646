namespace Client.Core;

internal static partial class MathExension
{
    /// <summary>Maps <paramref name="value"/> from the input range onto the output range, held inside it.</summary>
    public static float lerp(float inputStart, float inputEnd, float outputStart, float outputEnd, float value)
    {
        float t = Math.Clamp((value - inputStart) / (inputEnd - inputStart), 0f, 1f);
        return outputStart + (outputEnd - outputStart) * t;
    }
}
