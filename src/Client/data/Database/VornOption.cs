namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "VornOption": six option values of a companion creature.</summary>
    public sealed class VornOption
    {
        public const int ValueCount = 6;

        public VornOption(LineReader line)
        {
            // The file lists slots 1 to 5 first and slot 0 last.
            for (int i = 1; i < ValueCount; i++)
                Value[i] = line.GetInt32();
            Value[0] = line.GetInt32();
        }

        public int[] Value { get; } = new int[ValueCount];
    }
}
