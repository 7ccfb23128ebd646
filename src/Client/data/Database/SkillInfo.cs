using Client.Core;

namespace Client.Data;

public static partial class Database
{
    /// <summary>
    /// A row of table "Skill". The row carries many columns the client does not use; they are
    /// checked or passed over in place so that the kept ones are found by position.
    /// </summary>
    public sealed class SkillInfo
    {
        public SkillInfo(ushort id, LineReader line)
        {
            ID = id;
            try
            {
                Level = line.GetInt32();
                for (int column = 2; column <= 13; column++)
                    line.GetInt32();
                line.Skip();
                line.GetUInt8();
                BaseID = line.GetUInt16();
                line.Skip(25);
                SkillType = line.GetUInt8();
                line.Skip(2);
                BuffID = line.GetUInt16();
                TargetType = line.GetUInt8();
                TargetArea = line.GetUInt8();
                line.Skip(8);
                line.GetInt32();
            }
            catch (Exception e)
            {
                // A broken skill row keeps what it read so far instead of ending the whole table.
                Logger.LogException(e, sendPacket: false, data: $"Skill {id}");
            }
        }

        public ushort ID { get; }
        public int Level { get; private set; }
        public ushort BaseID { get; private set; }
        public byte SkillType { get; private set; }
        public ushort BuffID { get; private set; }
        public byte TargetType { get; private set; }
        public byte TargetArea { get; private set; }
    }
}
