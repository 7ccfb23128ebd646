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
    static readonly Dictionary<int, string> _cache = new();

    static DigitText() => ClientState.Register(typeof(DigitText), Clear);

    public static string Of(int damage)
    {
        if (damage < 1)
            return string.Empty;
        int shown = damage % 100_000_000;
        if (_cache.TryGetValue(shown, out var text))
            return text;
        text = shown.ToString(CultureInfo.InvariantCulture);
        if (_cache.Count < Capacity)
            _cache[shown] = text;
        return text;
    }

    internal static void Clear() => _cache.Clear();
}
