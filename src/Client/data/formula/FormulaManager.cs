using System.Globalization;
using Client.Core;

namespace Client.Data;

/// <summary>
/// Values of the formula table: a formula text of the level, evaluated once per (type, id, level) and
/// kept for the whole run (the table is loaded once, so cached values never go stale). Tooltips and
/// skill-tree windows ask for the same values again and again.
/// </summary>
internal static class FormulaManager
{
    // What one run of the client keeps; it lives in the run's context, with the table it was worked out from.
    sealed class State
    {
        public readonly Dictionary<(int Type, int Id, int Level), StoredValues> Values = [];
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The formula's value at <paramref name="level"/>, rounded; 0 when the table has no formula
    /// or the formula fails (which is reported each time, since failures are not cached).</summary>
    public static float GetValue(int type, int id, int level, FormulaRoundType roundType, int roundDecimals)
    {
        try
        {
            var stored = GetStoredValue(type, id, level);
            if (stored is not null) return GetRoundValue(stored.Value, roundType, roundDecimals);

            var formula = DatabaseManager.GetFormulaData(type, id);
            if (string.IsNullOrEmpty(formula)) return 0;

            var expression = string.Format(CultureInfo.InvariantCulture, formula, level);
            float value = (float)FormulaExpression.Evaluate(expression);
            S.Values.Add((type, id, level), new StoredValues(type, id, level, value));
            return GetRoundValue(value, roundType, roundDecimals);
        }
        catch (Exception e) when (e is FormatException or ArithmeticException or ArgumentException)
        {
            Logger.LogException(e, true, string.Format(CultureInfo.InvariantCulture, "type: {0} - id: {1} - level: {2}", type, id, level));
            return 0;
        }
    }

    /// <summary>The value rounded down to an integer.</summary>
    public static int GetValueInt(int type, int id, int level)
        => (int)Math.Floor(GetValue(type, id, level, FormulaRoundType.None, 0));

    public static StoredValues? GetStoredValue(int type, int id, int level)
        => S.Values.TryGetValue((type, id, level), out var stored) ? stored : null;

    /// <summary>Rounds as asked. <see cref="FormulaRoundType.Round"/> rounds to
    /// <paramref name="roundDecimals"/> places (0 to 15, otherwise <see cref="ArgumentOutOfRangeException"/>),
    /// a tie going to the even neighbour.</summary>
    public static float GetRoundValue(float value, FormulaRoundType roundType, int roundDecimals) => roundType switch
    {
        FormulaRoundType.Floor => MathF.Floor(value),
        FormulaRoundType.Ceil => MathF.Ceiling(value),
        FormulaRoundType.Round => (float)Math.Round((double)value, roundDecimals, MidpointRounding.ToEven),
        _ => value,
    };
}
