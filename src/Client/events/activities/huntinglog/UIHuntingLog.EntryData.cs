namespace Client.Events.Activities;

internal sealed partial class UIHuntingLog
{
    /// <summary>One day of a month of the log; <see cref="isNull"/> days had no hunting.</summary>
    public sealed record EntryData(int Year, int Month, int Day, uint lvl, int timeInSec, long nDamage, long eDamage,
        long healAmount, long monsterKills, long expGained, bool isNull)
    {
        public float nDamagePS => PerSecond(nDamage);
        public float eDamagePS => PerSecond(eDamage);
        public float healAmountPS => PerSecond(healAmount);
        public float monsterKillsPS => PerSecond(monsterKills);
        public float expGainedPS => PerSecond(expGained);

        // A day without hunting time has nothing per second.
        float PerSecond(long value) => timeInSec == 0 ? 0f : value / (float)timeInSec;

        public static EntryData Empty(int year, int month, int day) => new(year, month, day, 0, 0, 0, 0, 0, 0, 0, true);

        /// <summary>The day's value of a graph kind: the total, or the value per second.</summary>
        public double Value(GraphTypeData kind, bool accumulated) => kind switch
        {
            GraphTypeData.NORMAL_DAMAGE => accumulated ? nDamage : nDamagePS,
            GraphTypeData.ELEMENTAL_DAMAGE => accumulated ? eDamage : eDamagePS,
            GraphTypeData.HEAL_AMOUNT => accumulated ? healAmount : healAmountPS,
            GraphTypeData.MONSTERS_KILLS => accumulated ? monsterKills : monsterKillsPS,
            _ => accumulated ? expGained : expGainedPS,
        };
    }

    public enum GraphTypeData
    {
        NORMAL_DAMAGE = 0,
        ELEMENTAL_DAMAGE = 1,
        HEAL_AMOUNT = 2,
        MONSTERS_KILLS = 3,
        EXP_GAINED = 4,
    }
}
