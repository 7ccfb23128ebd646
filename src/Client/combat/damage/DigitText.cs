using System.Globalization;
using Client.Core;

namespace Client.Combat;

/// <summary>
/// The text of a number's digits for backends that draw the number as text: the low eight digits
/// (what the digit quad shows), kept for the values a fight repeats so that a hit makes no string.
/// </summary>
internal static class DigitText
{
    const int Capacity = 4096;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<int, string> Cache = new();
    }

    static State S => ClientContext.Current.Get<State>();

    public static string Of(int damage)
    {
        if (damage < 1)
            return string.Empty;
        int shown = damage % 100_000_000;
        var cache = S.Cache;
        if (cache.TryGetValue(shown, out var text))
            return text;
        text = shown.ToString(CultureInfo.InvariantCulture);
        if (cache.Count < Capacity)
            cache[shown] = text;
        return text;
    }
}
