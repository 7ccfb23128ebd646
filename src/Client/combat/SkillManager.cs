using Client.Core;
namespace Client.Combat;

/// <summary>
/// The own character's skills. So far it carries the signal that bound skill slots re-check whether
/// their skill is usable; the skill store itself comes with the skill subsystem.
/// </summary>
internal static partial class SkillManager
{
    static SkillManager() => ClientState.Register(typeof(SkillManager), Reset);

    /// <summary>Bound slots must re-check their skill's usability (power, stats, equipment or mount changed).</summary>
    public static event Action? OnSkillBindState;

    public static void SkillBindState() => OnSkillBindState?.Invoke();

    internal static void Reset() => OnSkillBindState = null;
}
