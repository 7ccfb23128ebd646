/*
 * Plays an endless loop of attacks by an archer and a mage on a fixed set of targets. Wire must
 * hand over the units before the routine first reads them. Rounds then yields between steps, so
 * that each animation and effect has time to show; the waits of one round add up to 4.7 seconds.
 * Arrows, fireball and skills start through direct client calls, while the chain effect is fed in
 * as a packet built by Chain.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Units;
using Engine;
using Sandbox.Content.Models;

namespace Demos.Demo;

/// <summary>The fx demo's rounds: the casters face a target, animate and fire, one effect after the other.</summary>
internal sealed class FxDemoScript : Component
{
    const int BowAttack = 70, Cast = 200;

    WorldUnit _archer = null!, _mage = null!;
    WorldUnit[] _targets = [];

    public void Wire(WorldUnit archer, WorldUnit mage, WorldUnit[] targets)
    {
        _archer = archer;
        _mage = mage;
        _targets = targets;
    }

    protected override void OnStart() => StartRoutine(Rounds());

    IEnumerator<Wait> Rounds()
    {
        // The figures assemble through the asset loader first.
        yield return Wait.Seconds(1.5);
        for (int round = 0; ; round++)
        {
            // At least one target is needed, as a remainder by zero throws.
            var target = _targets[round % _targets.Length];
            Face(_archer, target);
            _archer.PlayAnimation(BowAttack, false);
            yield return Wait.Seconds(0.25);
            SkillProcessor.LaunchArrow(_archer, target, 0, initial: false);
            yield return Wait.Seconds(0.5);

            Face(_mage, target);
            _mage.PlayAnimation(Cast, false);
            var from = _mage.Transform.Position + new Vector3(0f, 1.4f, 0f) + _mage.Transform.Forward * 0.6f;
            RCManagerAsync.LoadObjectAsset(AssetBundleID.SKILLS, SkillEffectContent.Pieces, SkillEffectContent.Fireball, ProjectileAsyncData.Start,
                new ProjectileAsyncData { Position = from, TargetLocation = target.Transform.Position + new Vector3(0f, 0.8f, 0f) });
            yield return Wait.Seconds(1.0);

            // With three targets this choice moves in step with the target, so each skill keeps
            // meeting the same one. The last case aims halfway between mage and target.
            var (skill, aim) = (round % 3) switch
            {
                0 => (SkillEffectContent.BreathSkill, target.Transform.Position),
                1 => (SkillEffectContent.StrikeSkill, target.Transform.Position),
                _ => (SkillEffectContent.NovaSkill, Vector3.Lerp(_mage.Transform.Position, target.Transform.Position, 0.5f)),
            };
            _mage.PlayAnimation(Cast, false);
            SkillManager.LaunchSkill(skill, _mage, target, aim, 0);
            yield return Wait.Seconds(0.9);

            SkillProcessor.ProcessChainSkill(Chain(_mage.ID, SkillEffectContent.ChainSkill, [.. _targets.Select(t => t.ID)]));
            yield return Wait.Seconds(0.9);

            // This is also the target that opens the next round. The launch below is given no
            // target, so the facing set here is the only aim the script supplies.
            Face(_archer, _targets[(round + 1) % _targets.Length]);
            _archer.PlayAnimation(BowAttack, false);
            yield return Wait.Seconds(0.25);
            SkillProcessor.LaunchArrow(_archer, null, SkillProcessor.PENETRATION, initial: false);
            yield return Wait.Seconds(0.9);
        }
    }

    static void Face(WorldUnit unit, WorldUnit target) => unit.SetDirection(target.Transform.Position, false);

    static InPacket Chain(uint caster, ushort skill, uint[] units)
    {
        // Caster in 4 bytes, skill in 2, then 4 for each unit in array order: three units make 18
        // bytes. No count is written, so only the length tells how many follow.
        var body = new byte[6 + 4 * units.Length];
        BitConverter.TryWriteBytes(body.AsSpan(0), caster);
        BitConverter.TryWriteBytes(body.AsSpan(4), skill);
        for (int i = 0; i < units.Length; i++)
            BitConverter.TryWriteBytes(body.AsSpan(6 + 4 * i), units[i]);
        return new InPacket(PacketCode.CHAIN_EFFECT, body);
    }
}
