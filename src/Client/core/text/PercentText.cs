using System.Globalization;

namespace Client.Core;

/// <summary>
/// A percentage as the screen shows it: at most one decimal ("93.8%", "40%"), since a power bar's
/// share arrives as a float whose full digits ("93.81443") read as noise.
/// </summary>
internal static class PercentText
{
    public static string Of(float percent) =>
        MathF.Round(percent, 1, MidpointRounding.AwayFromZero).ToString("0.#", CultureInfo.InvariantCulture) + "%";
}
