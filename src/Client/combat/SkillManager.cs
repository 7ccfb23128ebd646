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
    static SkillManager() => ClientState.Register(typeof(SkillManager), Reset);

    public const ushort SKILL_NULL = 0xFFFF;
    public const int MAX_SKILL_BIND = 10;

    static readonly SortedDictionary<ushort, Skill> _skills = new();
    static readonly SortedDictionary<ushort, CooldownData> _skillCooldown = new();
    static readonly ushort[] _skillBind = NewBinds();
    static ushort _selectedSkill = SKILL_NULL;

    public static event Action? OnSkillInit;
    public static event Action<ushort>? OnSkillAdd;
    public static event Action<ushort>? OnSkillRemove;
    public static event Action? OnSkillBindInit;

    /// <summary>Bound slots must re-check their skill's usability (power, stats, equipment or mount changed).</summary>
    public static event Action? OnSkillBindState;

    public static event Action<ushort>? OnSkillCooldown;
    public static event Action<ushort>? OnSkillSelect;

    /// <summary>Seconds of the game clock, the clock cooldowns run on.</summary>
    internal static float Now => (float)(EngineRuntime.Current?.Time.Time ?? 0d);

    public static ushort SelectedSkill => _selectedSkill;

    public static Skill? GetSkill(int skillId) => skillId is >= 0 and <= ushort.MaxValue ? _skills.GetValueOrDefault((ushort)skillId) : null;

    public static IReadOnlyDictionary<ushort, Skill> GetSkills() => _skills;

    public static int GetSkillCount() => _skills.Count;

    /// <summary>Learned skills first, each group in ascending id order.</summary>
    public static List<Skill> GetSortedList()
    {
        var list = new List<Skill>(_skills.Count);
        list.AddRange(_skills.Values.Where(s => s.IsLearned));
        list.AddRange(_skills.Values.Where(s => !s.IsLearned));
        return list;
    }

    public static void AddSkill(Skill skill)
    {
        _skills.Remove(skill.Id);
        _skills[skill.Id] = skill;
    }

    public static void SelectSkill(ushort skillId)
    {
        _selectedSkill = skillId;
        OnSkillSelect?.Invoke(skillId);
    }

    public static void SkillBindState() => OnSkillBindState?.Invoke();

    // ---- cooldowns ----

    public static CooldownData? GetSkillCooldown(int skillId) =>
        skillId is >= 0 and <= ushort.MaxValue ? _skillCooldown.GetValueOrDefault((ushort)skillId) : null;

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
        if (!_skillCooldown.TryGetValue(skillId, out var data))
            _skillCooldown[skillId] = data = new CooldownData { Id = skillId };
        data.StartTime = Now;
        data.EndTime = data.StartTime + cooldown;
        OnSkillCooldown?.Invoke(skillId);
    }

    // ---- lifecycle ----

    /// <summary>Every scene load empties the book; the server sends it again after entering the world.</summary>
    internal static void HandleLoadScene(int scene) => ClearStore();

    static void ClearStore()
    {
        _skills.Clear();
        _skillCooldown.Clear();
        Array.Fill(_skillBind, SKILL_NULL);
        _selectedSkill = SKILL_NULL;
    }

    static ushort[] NewBinds()
    {
        var binds = new ushort[MAX_SKILL_BIND];
        Array.Fill(binds, SKILL_NULL);
        return binds;
    }

    internal static void Reset()
    {
        ClearStore();
        OnSkillInit = null;
        OnSkillAdd = null;
        OnSkillRemove = null;
        OnSkillBindInit = null;
        OnSkillBindState = null;
        OnSkillCooldown = null;
        OnSkillSelect = null;
    }
}
