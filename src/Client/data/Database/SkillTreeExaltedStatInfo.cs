namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "SkillTreeExaltedStat": one stat slot of a class's exalted tree, in steps.</summary>
    public sealed class SkillTreeExaltedStatInfo
    {
        public const int StepCount = 3;
        public const int RangeCount = 2;

        public SkillTreeExaltedStatInfo(LineReader line)
        {
            Class = line.GetUInt8();
            Section = line.GetUInt8();
            ID = line.GetUInt8();
            SkillID = line.GetInt32();
            for (int k = 0; k < StepCount; k++)
            {
                ConditionPoints[k] = line.GetInt32();
                RequiredPoints[k] = line.GetInt32();
                MaxPoints[k] = line.GetInt32();
            }
            for (int k = 0; k < RangeCount; k++)
            {
                StartPoints[k] = line.GetInt32();
                EndPoints[k] = line.GetInt32();
                FormulaID[k] = line.GetInt32();
            }
        }

        public byte Class { get; }
        public byte Section { get; }
        public byte ID { get; }
        public int SkillID { get; }
        public int[] ConditionPoints { get; } = new int[StepCount];
        public int[] RequiredPoints { get; } = new int[StepCount];
        public int[] MaxPoints { get; } = new int[StepCount];
        public int[] StartPoints { get; } = new int[RangeCount];
        public int[] EndPoints { get; } = new int[RangeCount];
        public int[] FormulaID { get; } = new int[RangeCount];

        /// <summary>The highest step whose points cap the level has reached; 0 when none.</summary>
        public int GetCurrentStep(int level) => HighestAtMost(MaxPoints, level);

        /// <summary>The highest step whose condition the points meet; 0 when none.</summary>
        public int GetRealStep(int points) => HighestAtMost(ConditionPoints, points);

        /// <summary>The formula of the first range that holds the level; 0 when neither does.</summary>
        public int GetFormula(int level)
        {
            for (int k = 0; k < RangeCount; k++)
            {
                if (StartPoints[k] <= level && level <= EndPoints[k])
                    return FormulaID[k];
            }
            return 0;
        }

        static int HighestAtMost(int[] limits, int value)
        {
            for (int k = limits.Length - 1; k > 0; k--)
            {
                if (limits[k] <= value)
                    return k;
            }
            return 0;
        }
    }
}
