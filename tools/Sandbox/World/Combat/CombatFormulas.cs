namespace Sandbox.World.Combat;

/// <summary>The numbers of one side of a blow.</summary>
public readonly record struct FighterStats(int Level, int Power, int Defence);

/// <summary>What one blow did: the life it took (0 for a miss) and the client's damage flag word.</summary>
public readonly record struct Hit(int Damage, uint Flags)
{
    public bool Missed => Damage == 0;
}

/// <summary>
/// The Sandbox's combat rules, simple and fixed so that tests can follow them:
/// <list type="bullet">
/// <item>Power: a character 10 + 2 × level + strength / 4; a monster 4 + 3 × level; a stand-in 8 + 2 × level.</item>
/// <item>Defence: a character level + agility / 5; a monster 2 × level; a stand-in the level.</item>
/// <item>Hit chance in percent: 90 + 2 × (attacker level − defender level), held within 60 to 98; a miss takes nothing.</item>
/// <item>A blow: power × a roll in [0.8, 1.2], × 1.5 for a skill, less half the defence, at least 1.</item>
/// <item>1 in 20 blows is excellent (× 1.3), else 1 in 10 critical (× 1.5); both make the target flinch.</item>
/// <item>A kill gives 10 × the monster's level + a tenth of its life as experience; a character needs 100 × level² to rise a level.</item>
/// </list>
/// </summary>
public static class CombatFormulas
{
    public const uint TypeExcellent = 2;
    public const uint TypeCritical = 3;
    public const uint Interrupt = 512;

    /// <summary>Cells a normal attack reaches, and a skill.</summary>
    public const float MeleeRange = 3f, SkillRange = 8f;

    /// <summary>Ticks between two attacks of one attacker: normal attacks, skills, monsters.</summary>
    public const int AttackCooldown = 5, SkillCooldown = 10, MonsterCooldown = 15;

    public static FighterStats Character(SandboxCharacter c) =>
        new(c.Level, 10 + 2 * c.Level + c.Stats[0] / 4, c.Level + c.Stats[1] / 5);

    public static FighterStats Monster(int level) => new(level, 4 + 3 * level, 2 * level);

    public static FighterStats StandIn(int level) => new(level, 8 + 2 * level, level);

    public static int HitChance(FighterStats attacker, FighterStats defender) =>
        Math.Clamp(90 + 2 * (attacker.Level - defender.Level), 60, 98);

    public static Hit Roll(FighterStats attacker, FighterStats defender, bool skill, Random random)
    {
        if (random.Next(100) >= HitChance(attacker, defender))
            return new Hit(0, 0);
        double blow = attacker.Power * (0.8 + 0.4 * random.NextDouble());
        if (skill) blow *= 1.5;
        uint flags = 0;
        int luck = random.Next(20);
        if (luck == 0)
        {
            blow *= 1.3;
            flags = TypeExcellent | Interrupt;
        }
        else if (luck <= 2)
        {
            blow *= 1.5;
            flags = TypeCritical | Interrupt;
        }
        int damage = Math.Max(1, (int)(blow - defender.Defence / 2.0));
        return new Hit(damage, flags);
    }

    public static long Experience(int monsterLevel, int monsterLife) => 10L * monsterLevel + monsterLife / 10;
}
