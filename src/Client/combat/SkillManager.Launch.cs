/*
 * Turns a skill id into a running effect: both entry points pack their arguments into one
 * LaunchSkillData, the loader fetches the object named after the id, and the callback places it,
 * fills its SkillTemplate and runs it. The source unit is checked in the callback, not at launch,
 * since it may be gone once the load answers.
 */
using System.Numerics;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

internal static partial class SkillManager
{
    public const string SkillFolder = "Skills/";

    /// <summary>Launches a skill's effect at once for the own cast (the echo launches it again; effects that check the initial flag show one side each).</summary>
    public static void LaunchSkillInitial(ushort id, WorldUnit source, WorldUnit? target, Vector3 targetPosition) =>
        Launch(new LaunchSkillData { ID = id, SourceUnit = source, TargetUnit = target, TargetLocation = targetPosition, Initial = true });

    /// <summary>Launches a skill's effect from the server's attack echo.</summary>
    public static void LaunchSkill(ushort id, WorldUnit source, WorldUnit? target, Vector3 targetPosition, int data) =>
        Launch(new LaunchSkillData { ID = id, SourceUnit = source, TargetUnit = target, TargetLocation = targetPosition, Data = data });

    /// <summary>
    /// The static lambda captures nothing, so the launch data travels as the loader's parameter;
    /// skill 24 loads "Skill_24".
    /// </summary>
    static void Launch(LaunchSkillData data) =>
        UnitModelSource.Load(AssetBundleID.SKILLS, SkillFolder, "Skill_" + data.ID, static (go, param) => LaunchSkillAsync(go, param as LaunchSkillData), data);

    public static void LaunchSkillAsync(GameObject? instance, LaunchSkillData? param)
    {
        // An exception from placing or running the effect ends here as a log entry with the skill
        // id, so it does not reach the loader.
        try
        {
            if (instance is null || param is null || !EffectUnits.Exists(param.SourceUnit))
                return;
            var source = param.SourceUnit!;
            var aim = param.TargetLocation;
            // The start rule takes the aim by reference and may move it, so the changed aim is
            // what the launch data and the effect get below.
            instance.Transform.Position = GetStartingSkillPosition(param.ID, source, param.TargetUnit, ref aim);
            instance.Transform.Rotation = Quaternion.Identity;
            param.TargetLocation = aim;
            if (instance.GetComponent<SkillTemplate>() is not { } effect)
                return;
            // Run comes last, so the effect starts with its units, data, aim and initial flag
            // already set.
            effect.Set(source, param.TargetUnit);
            effect._data = param.Data;
            effect.target_location = aim;
            effect.Initial = param.Initial;
            effect.Run();
        }
        catch (Exception e)
        {
            Logger.LogException(e, sendPacket: false, data: $"Skill effect {param?.ID}");
        }
    }

    public static Vector3 GetStartingSkillPosition(ushort id, WorldUnit? source, WorldUnit? target, ref Vector3 targetPosition) =>
        SkillSpawnRules.StartPosition(id, source, target, ref targetPosition);
}
