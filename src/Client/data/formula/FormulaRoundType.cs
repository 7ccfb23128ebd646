/*
 * Selects the rounding in FormulaManager.GetRoundValue; None leaves the value unchanged.
 */
namespace Client.Data;

public enum FormulaRoundType
{
    None = 0,
    Floor = 1,
    Ceil = 2,
    Round = 3,
}
