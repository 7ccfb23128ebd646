/*
 * Copies six columns of a creature row into read-only properties. The constructor's reads follow
 * the file's column order, so a new column must be read at its own position, not beside a related
 * property.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "VornInfo": a companion creature item.</summary>
    public sealed class VornInfo
    {
        public VornInfo(LineReader line)
        {
            Rank = line.GetUInt8();
            OptionId = line.GetUInt16();
            SpecialOptionType = line.GetUInt8();
            SpecialOptionValue = line.GetUInt16();
            EvolutionId = line.GetInt32();
            Type = line.GetUInt8();
        }

        public byte Rank { get; }
        public ushort OptionId { get; }
        public byte SpecialOptionType { get; }
        public ushort SpecialOptionValue { get; }
        public int EvolutionId { get; }
        public byte Type { get; }
    }
}
