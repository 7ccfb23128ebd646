namespace Client.Units;

/// <summary>
/// One line of a stats page as the server describes it: label text, section (0 stats, 1 detailed,
/// 2 elemental, 3 elemental detailed), how the value is written (0 one integer, 1 two integers,
/// 2 one decimal number) and the current values.
/// </summary>
public sealed class StatData
{
    public int ToolTipId { get; init; }
    public byte Section { get; init; }
    public byte Id { get; init; }
    public byte Color { get; init; }
    public byte Type { get; init; }
    public byte ValueColor { get; init; }

    /// <summary>The format text of the value, with {0} and {1}.</summary>
    public string Value { get; init; } = string.Empty;

    public float Value1 { get; set; }
    public float Value2 { get; set; }
}
