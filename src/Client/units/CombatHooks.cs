using Client.Core;

namespace Client.Units;

/// <summary>
/// What the units ask of combat above them: the bound skills' re-check, the attack actions, the
/// target search's rules and the unit clicks. Automatic play's part is <see cref="AutomaticPlay"/>.
/// </summary>
internal static class CombatHooks
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action? SkillBindState;
        public Action? ForgetAttack;
        public Func<WorldUnit, ushort, int, int>? AttackAnimation;
        public Func<int>? AttackRange;
        public Func<WorldPlayer, bool>? IsAttackable;
        public Action<ObjectBase>? UnitClick;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The action of a unit the skills have no answer for.</summary>
    const int NoAttackAnimation = 63;

    /// <summary>The attack range in cells without automatic play's setting.</summary>
    const int PlainAttackRange = 8;

    /// <summary>The bound skills re-check what they may use (a weapon, a mount, a level or a power changed).</summary>
    public static Action SkillBindState { get => S.SkillBindState ?? throw Hooks.NotSet("CombatHooks.SkillBindState"); set => S.SkillBindState = value; }

    /// <summary>The attack under way and any follow are forgotten: a character selection starts from here.</summary>
    public static Action ForgetAttack { get => S.ForgetAttack ?? throw Hooks.NotSet("CombatHooks.ForgetAttack"); set => S.ForgetAttack = value; }

    /// <summary>The action a unit plays for an attack or a skill (the skill, the server's data).</summary>
    public static Func<WorldUnit, ushort, int, int> AttackAnimation { get => S.AttackAnimation ?? throw Hooks.NotSet("CombatHooks.AttackAnimation"); set => S.AttackAnimation = value; }

    /// <summary>The own attack range in cells, as the target searches measure it.</summary>
    public static Func<int> AttackRange { get => S.AttackRange ?? throw Hooks.NotSet("CombatHooks.AttackRange"); set => S.AttackRange = value; }

    /// <summary>Whether the own character may attack that player now.</summary>
    public static Func<WorldPlayer, bool> IsAttackable { get => S.IsAttackable ?? throw Hooks.NotSet("CombatHooks.IsAttackable"); set => S.IsAttackable = value; }

    /// <summary>A unit's click collider was clicked after it became the target.</summary>
    public static Action<ObjectBase> UnitClick { get => S.UnitClick ?? throw Hooks.NotSet("CombatHooks.UnitClick"); set => S.UnitClick = value; }
}
