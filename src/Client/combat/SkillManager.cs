using Client.Data;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>
/// The own character's skill book as the server sends it: the skills by id, the ten bind slots of
/// the skill-action bar, the running cooldowns and the selected skill; the requirement test every
/// attack and skill window runs; and the events windows follow. Main thread only.
/// </summary>
internal static partial class SkillManager
{
    public const ushort SKILL_NULL = 0xFFFF;
    public const int MAX_SKILL_BIND = 10;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly SortedDictionary<ushort, Skill> Skills = new();
        public readonly SortedDictionary<ushort, CooldownData> SkillCooldown = new();
        public readonly ushort[] SkillBind = NewBinds();
        public ushort SelectedSkill = SKILL_NULL;
        public Action? OnSkillInit;
        public Action<ushort>? OnSkillAdd;
        public Action<ushort>? OnSkillRemove;
        public Action? OnSkillBindInit;
        public Action? OnSkillBindState;
        public Action<ushort>? OnSkillCooldown;
        public Action<ushort>? OnSkillSelect;
        public Action? ManaPotionUse;
    }

    static State S => ClientContext.Current.Get<State>();

    public static event Action? OnSkillInit { add => S.OnSkillInit += value; remove => S.OnSkillInit -= value; }
    public static event Action<ushort>? OnSkillAdd { add => S.OnSkillAdd += value; remove => S.OnSkillAdd -= value; }
    public static event Action<ushort>? OnSkillRemove { add => S.OnSkillRemove += value; remove => S.OnSkillRemove -= value; }
    public static event Action? OnSkillBindInit { add => S.OnSkillBindInit += value; remove => S.OnSkillBindInit -= value; }

    /// <summary>Bound slots must re-check their skill's usability (power, stats, equipment or mount changed).</summary>
    public static event Action? OnSkillBindState { add => S.OnSkillBindState += value; remove => S.OnSkillBindState -= value; }

    public static event Action<ushort>? OnSkillCooldown { add => S.OnSkillCooldown += value; remove => S.OnSkillCooldown -= value; }
    public static event Action<ushort>? OnSkillSelect { add => S.OnSkillSelect += value; remove => S.OnSkillSelect -= value; }

    /// <summary>Seconds of the game clock, the clock cooldowns run on.</summary>
    internal static float Now => (float)(EngineRuntime.Current?.Time.Time ?? 0d);

    public static ushort SelectedSkill => S.SelectedSkill;

    public static Skill? GetSkill(int skillId) => skillId is >= 0 and <= ushort.MaxValue ? S.Skills.GetValueOrDefault((ushort)skillId) : null;

    public static IReadOnlyDictionary<ushort, Skill> GetSkills() => S.Skills;

    public static int GetSkillCount() => S.Skills.Count;

    /// <summary>Learned skills first, each group in ascending id order.</summary>
    public static List<Skill> GetSortedList()
    {
        var skills = S.Skills;
        var list = new List<Skill>(skills.Count);
        list.AddRange(skills.Values.Where(s => s.IsLearned));
        list.AddRange(skills.Values.Where(s => !s.IsLearned));
        return list;
    }

    public static void AddSkill(Skill skill)
    {
        var skills = S.Skills;
        skills.Remove(skill.Id);
        skills[skill.Id] = skill;
    }

    public static void SelectSkill(ushort skillId)
    {
        S.SelectedSkill = skillId;
        S.OnSkillSelect?.Invoke(skillId);
    }

    public static void SkillBindState() => S.OnSkillBindState?.Invoke();

    // ---- cooldowns ----

    public static CooldownData? GetSkillCooldown(int skillId) =>
        skillId is >= 0 and <= ushort.MaxValue ? S.SkillCooldown.GetValueOrDefault((ushort)skillId) : null;

    public static bool IsSkillCooldown(int skillId) => GetSkillCooldown(skillId) is { RemainTime: > 0f };

    /// <summary>Starts the skill's own cooldown (its COOLDOWN value in milliseconds); nothing for a skill without one.</summary>
    public static void SetSkillCooldown(ushort skillId)
    {
        if (GetSkill(skillId) is not { } skill)
            return;
        float seconds = skill.GetChainedValue(SkillChainedId.COOLDOWN) / 1000f;
        if (seconds > 0f)
            SetSkillCooldown(skillId, seconds);
    }

    /// <summary>A running cooldown is restarted from now, never extended.</summary>
    public static void SetSkillCooldown(ushort skillId, float cooldown)
    {
        var cooldowns = S.SkillCooldown;
        if (!cooldowns.TryGetValue(skillId, out var data))
            cooldowns[skillId] = data = new CooldownData { Id = skillId };
        data.StartTime = Now;
        data.EndTime = data.StartTime + cooldown;
        S.OnSkillCooldown?.Invoke(skillId);
    }

    // ---- lifecycle ----

    /// <summary>Every scene load empties the book; the server sends it again after entering the world.</summary>
    internal static void HandleLoadScene(int scene) => ClearStore();

    static void ClearStore()
    {
        var s = S;
        s.Skills.Clear();
        s.SkillCooldown.Clear();
        Array.Fill(s.SkillBind, SKILL_NULL);
        s.SelectedSkill = SKILL_NULL;
    }

    static ushort[] NewBinds()
    {
        var binds = new ushort[MAX_SKILL_BIND];
        Array.Fill(binds, SKILL_NULL);
        return binds;
    }
}
