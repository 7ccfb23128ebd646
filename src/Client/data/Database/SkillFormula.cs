namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "SkillFormula": a formula text of a skill for one class.</summary>
    public sealed class SkillFormula
    {
        public SkillFormula(LineReader line)
        {
            Skill = line.GetUInt16();
            Class = line.GetUInt8();
            TextID = line.GetInt32();
            Type = line.GetUInt8();
        }

        public ushort Skill { get; }
        public byte Class { get; }
        public int TextID { get; }
        public byte Type { get; }
    }
}
