using Client.Core;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Combat;

internal sealed partial class SkillProcessor
{
    public const ushort VOLT_STORM = 76;

    /// <summary>
    /// CHAIN_EFFECT: the caster, the skill and the units the chain jumped across, in order. Each
    /// visible unit after the first gets a hit effect; links join consecutive visible units, and a unit
    /// that is not visible breaks the chain so the next one starts nothing.
    /// </summary>
    public static void ProcessChainSkill(InPacket packet)
    {
        uint casterIndex = packet.GetUInt32();
        ushort skill = packet.GetUInt16();
        if (ViewportManager.FindUnit(casterIndex) is null || packet.IsEmpty)
            return;
        WorldUnit? from = null, first = null;
        bool pending = false;
        while (!packet.IsEmpty)
        {
            if (ViewportManager.FindUnit(packet.GetUInt32()) is not { } unit)
            {
                from = null;
                pending = !pending;
                continue;
            }
            if (first is not null)
                SpawnSingle(skill, unit);
            else
                first = unit;
            if (!pending)
            {
                from = unit;
                pending = true;
            }
            else if (from is not null)
            {
                ProcessChainSkill(skill, from, unit);
                from = unit;
            }
            else
            {
                pending = false;
            }
        }
    }

    static void SpawnSingle(ushort skill, WorldUnit unit)
    {
        var data = skill == VOLT_STORM
            ? new AsyncData { Position = unit.Transform.Position, Rotation = unit.Transform.Rotation }
            : new AsyncData { Position = unit.GetRootBonePosition(), Parent = unit.GetRootBone(), Follow = true };
        UnitModelSource.Load(AssetBundleID.SKILLS, SkillTemplate.SpawnFolder, "ChainSingle_" + skill, static (_, _) => { }, data);
    }

    /// <summary>One lightning link from the first unit to the second.</summary>
    public static void ProcessChainSkill(ushort skill, WorldUnit target01, WorldUnit target02)
    {
        var from = target01.GetRootBone();
        UnitModelSource.Load(AssetBundleID.SKILLS, SkillTemplate.SpawnFolder, "ChainEffect_" + skill, ProcessChainSkillAsync, new AsyncData
        {
            Position = from.Position,
            Parent = from,
            Follow = true,
            Target = target02.GetRootBone(),
        });
    }

    public static void ProcessChainSkillAsync(GameObject? instance, AsyncData? param)
    {
        if (instance is null)
            return;
        // A link whose start unit went away while it loaded is not drawn.
        if (param is null || !EffectUnits.IsLive(param.Parent) || instance.GetComponent<LighteningScript>() is not { } bolt)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        bolt.target = param.Target;
        bolt.StartProcess();
    }
}
