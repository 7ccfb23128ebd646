/*
 * Works out a skill effect's start position and, for some skills, rewrites the aim point the
 * caller passed in. StartPosition looks the skill up in a rule table built once from id ranges; a
 * skill without a rule falls back to Default, which decides by the target type of its table row.
 * Both return the start and change the aim only through the ref parameter, so a caller must fill
 * in the aim beforehand.
 */
using System.Numerics;
using Client.Data;
using Client.Units;

namespace Client.Combat;

/// <summary>
/// Where a launched skill effect appears and what it aims at. Most skills follow their table row's
/// target type; the skills listed here were drawn for a particular spot on the caster or target.
/// </summary>
internal static class SkillSpawnRules
{
    /// <summary>
    /// The first part of a name is the spot returned, and a further Aim part is what the aim
    /// becomes. AtTarget, AtAim, AtSource and AtRoot leave the aim as it came.
    /// </summary>
    enum Rule
    {
        AtTarget,
        AtAim,
        DefaultAimTargetRoot,
        AtSource,
        AtTargetAimRaised,
        AtSourceAimTarget,
        AtRoot,
        AtTargetAimTarget,
        AtRootAimRaisedTwoThirds,
        AtRootAimRoot,
        RaisedSourceAimRaisedTarget,
        AtSourceAimSource,
    }

    // Filled once from constants and only read after: it stays with the process.
    static readonly Dictionary<ushort, Rule> Rules = Build();

    public static Vector3 StartPosition(ushort id, WorldUnit? source, WorldUnit? target, ref Vector3 aim)
    {
        if (source is null)
            return Vector3.Zero;
        var s = source.Transform.Position;
        // Comes before the rule lookup, so even a listed skill starts at the caster, with its aim
        // unchanged, when it has no table row.
        if (DatabaseManager.GetSkillInfo(id) is not { } row)
            return s;
        // Without a target the caster's position stands in, so rules that use the target still
        // give a usable point.
        var a = target is not null ? target.Transform.Position : s;
        var b = source.GetRootBonePosition();
        float h = source.GetHeight();
        if (!Rules.TryGetValue(id, out var rule))
            return Default(row.TargetType, a, s, b, ref aim);
        switch (rule)
        {
            case Rule.AtTarget: return a;
            case Rule.AtAim: return aim;
            case Rule.DefaultAimTargetRoot:
            {
                // The start must be computed before the aim is replaced: for target type 1 it is
                // the incoming aim itself, which would otherwise become the target's root bone.
                var at = Default(row.TargetType, a, s, b, ref aim);
                if (target is not null)
                    aim = target.GetRootBonePosition();
                return at;
            }
            case Rule.AtSource: return s;
            case Rule.AtTargetAimRaised: aim = a + Vector3.UnitY; return a;
            case Rule.AtSourceAimTarget: aim = a; return s;
            case Rule.AtRoot: return b;
            case Rule.AtTargetAimTarget: aim = a; return a;
            // Raises the incoming aim, not the target's position, by two thirds of the caster's
            // height: 1.2 for a height of 1.8.
            case Rule.AtRootAimRaisedTwoThirds: aim += new Vector3(0f, 2f * h / 3f, 0f); return b;
            case Rule.AtRootAimRoot: aim = b; return b;
            case Rule.RaisedSourceAimRaisedTarget:
            {
                // The caster's height lifts both ends equally, so the path keeps the slope between
                // the two units' positions.
                var up = new Vector3(0f, 2f * h / 3f, 0f);
                aim = a + up;
                return s + up;
            }
            // AtSourceAimSource ends up here.
            default: aim = s; return s;
        }
    }

    /// <summary>
    /// Only type 0 writes the aim: it starts at the caster's root bone and aims at the target. Type
    /// 1 starts on the given aim, type 2 at the caster, and other values yield the world origin.
    /// </summary>
    static Vector3 Default(byte targetType, Vector3 a, Vector3 s, Vector3 b, ref Vector3 aim)
    {
        switch (targetType)
        {
            case 0: aim = a; return b;
            case 1: return aim;
            case 2: return s;
            default: return Vector3.Zero;
        }
    }

    static Dictionary<ushort, Rule> Build()
    {
        var rules = new Dictionary<ushort, Rule>();
        void Add(Rule rule, params (int From, int To)[] ranges)
        {
            // Both ends are included, so (26, 28) covers 26, 27 and 28. An id added again takes
            // the later rule.
            foreach (var (from, to) in ranges)
                for (int id = from; id <= to; id++)
                    rules[(ushort)id] = rule;
        }
        static (int, int) One(int id) => (id, id);
        Add(Rule.AtTarget, One(1), One(2), One(15), (26, 28), (30, 36), One(59), One(77), One(234), One(242), One(244), One(245), One(247),
            One(425), One(426), One(430), One(432), One(652), (1125, 1127), (2007, 2011), One(2024), One(2026), One(2027));
        Add(Rule.AtAim, One(5), One(38), One(39), One(285), One(2001));
        Add(Rule.DefaultAimTargetRoot, One(4), One(17), One(240), One(2025));
        Add(Rule.AtSource, One(6), One(8), One(9), One(14), One(40), One(41), One(42), One(48), One(49), One(55), One(62), One(63), One(76),
            One(214), (217, 219), (221, 225), One(230), One(232), One(236), One(237), One(241), One(243), One(246), One(263), One(264),
            (266, 268), One(270), (272, 274), (276, 279), One(283), One(284), (286, 289), (291, 295), One(297), One(344), One(461), One(565),
            One(631), One(651), One(661), One(700), (729, 732), One(739), One(740), One(1500), One(1502), One(1503), (2002, 2006),
            (2012, 2021), One(2023), One(2029), One(2031), One(2032));
        Add(Rule.AtTargetAimRaised, One(7));
        // Skill 52, for example, starts at the caster and aims at the target's position; with no
        // target, start and aim coincide.
        Add(Rule.AtSourceAimTarget, One(11), One(24), One(52), One(56), One(78), One(238), One(727), One(2028), One(2030));
        Add(Rule.AtRoot, One(12), One(60), One(65), One(66), One(235));
        Add(Rule.AtTargetAimTarget, One(13), One(724), One(733), One(734));
        Add(Rule.AtRootAimRaisedTwoThirds, One(61), One(726), One(737));
        Add(Rule.AtRootAimRoot, One(64));
        Add(Rule.RaisedSourceAimRaisedTarget, (260, 262), One(265), One(282));
        Add(Rule.AtSourceAimSource, One(495), One(725));
        return rules;
    }
}
