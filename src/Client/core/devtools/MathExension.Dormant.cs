namespace Client.Core;

internal static partial class MathExension
{
    public static float getNormalizedValue(float start, float end, float value) => (value - start) / (end - start);
}
