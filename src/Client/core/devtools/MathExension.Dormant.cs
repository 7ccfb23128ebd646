namespace Client.Core;

public static partial class MathExension
{
    public static float getNormalizedValue(float start, float end, float value) => (value - start) / (end - start);
}
