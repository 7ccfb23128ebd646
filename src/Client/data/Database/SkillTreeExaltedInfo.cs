/*
 * Maps one fixed-width row to one slot of an exalted skill tree. The constructor consumes the
 * columns strictly in file order, so its reads cannot be moved without properties taking the wrong
 * column. Links and parents are held as parallel arrays: the same index in LinkSlot and LinkLine,
 * or in ParentSkill and ParentPoints, describes one entry.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "SkillTreeExalted": one slot of a class's exalted skill tree.</summary>
    public sealed class SkillTreeExaltedInfo
    {
        public const int LinkCount = 5;
        public const int ParentCount = 3;

        public SkillTreeExaltedInfo(LineReader line)
        {
            Class = line.GetUInt8();
            ID = line.GetUInt8();
            Section = line.GetUInt8();
            UIGroup = line.GetUInt8();
            Position = line.GetUInt8();
            SkillID = line.GetInt32();
            BuffID = line.GetInt32();
            Rank = line.GetInt32();
            FormulaID = line.GetInt32();
            for (int k = 0; k < LinkCount; k++)
            {
                LinkSlot[k] = line.GetInt32();
                LinkLine[k] = line.GetInt32();
            }
            RequiredPoints = line.GetInt32();
            MaxPoints = line.GetInt32();
            ActiveNextPoints = line.GetInt32();
            // Parents are interleaved the same way, six columns in all.
            for (int k = 0; k < ParentCount; k++)
            {
                ParentSkill[k] = line.GetInt32();
                ParentPoints[k] = line.GetInt32();
            }
        }

        public byte Class { get; }
        public byte ID { get; }
        public byte Section { get; }
        public byte UIGroup { get; }
        public byte Position { get; }
        public int SkillID { get; }
        public int BuffID { get; }
        public int Rank { get; }
        public int FormulaID { get; }
        public int[] LinkSlot { get; } = new int[LinkCount];
        public int[] LinkLine { get; } = new int[LinkCount];
        public int RequiredPoints { get; }
        public int MaxPoints { get; }
        public int ActiveNextPoints { get; }
        public int[] ParentSkill { get; } = new int[ParentCount];
        public int[] ParentPoints { get; } = new int[ParentCount];
    }
}
