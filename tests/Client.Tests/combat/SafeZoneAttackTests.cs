/*
 * Checks two conditions on an attack: the ground the own character stands on, and whether
 * AttackManager.IsAttackable accepts a player. The character starts on the sample map's safe
 * ground. Within a test, the steps change static state such as the world number, event state,
 * party and PvP settings, and later assertions build on what earlier ones left, so their order
 * matters.
 */
using System.Numerics;
using Client.Combat;
using Client.Social;
using Client.Events.Siege;
using Client.Units;
using Client.World;
using Sandbox.Content;
using static Client.Data.SkillChainedId;

namespace Client.Tests.Combat;

public sealed class SafeZoneAttackTests : IDisposable
{
    const ushort Strike = 41, Buff = 2;

    readonly OwnAttackFixture _f = new(new Vector3(SampleMaps.StartX, 0f, SampleMaps.StartZ),
        SkillFixture.Row(Strike), SkillFixture.Row(Buff, skillType: 2, targetType: 1));

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Ready runs first so that an earlier action cannot cause the refusal. The target is fixed at
    /// 900, which the test must have placed; id matters just when skill is true.
    /// </summary>
    bool Attack(bool skill, ushort id = 0)
    {
        _f.Ready();
        if (skill)
            SkillManager.SelectSkill(id);
        return AttackManager.ProcessAttack(900, skill, AttackManager.NoPoint);
    }

    [Fact]
    public void Safe_ground_refuses_attacks_except_support_skills_in_the_event_worlds()
    {
        SkillManager.AddSkill(SkillFixture.Learned(Strike, (RANGE, 5)));
        SkillManager.AddSkill(SkillFixture.Learned(Buff, (RANGE, 5)));
        _f.Place(900, SampleMaps.StartX, SampleMaps.StartZ + 1f);
        Assert.True(_f.Me.IsSafe);

        Assert.False(Attack(false));
        Assert.False(Attack(true, Strike));
        Assert.False(Attack(true, Buff));

        // Character, target and learned skills stay as they were, so the world number alone lets
        // Buff through.
        WorldManager.World = 11;
        Assert.False(Attack(false));
        Assert.False(Attack(true, Strike));
        Assert.True(Attack(true, Buff));

        // In reziv adodor a normal attack waits for the event to play.
        WorldManager.World = RezivAdodor.World;
        Assert.False(Attack(false));
        RezivAdodor.State = RezivAdodor.PLAYING;
        Assert.True(Attack(false));
    }

    [Fact]
    public void Ctrl_makes_a_stranger_attackable_but_never_a_party_member()
    {
        var stranger = _f.Place(901, 0, 0, WorldObjectType.Player);
        Assert.False(AttackManager.IsAttackable(stranger));
        _f.Host.Input.SetKey(Engine.KeyCode.LeftControl, true);
        _f.Host.Step();
        Assert.True(AttackManager.IsAttackable(stranger));
        PartyManager.AddMember(new PartyMember { Id = 1, Index = 901 });
        Assert.False(AttackManager.IsAttackable(stranger));
        AttackManager.IsPVP = true;
        Assert.False(AttackManager.IsAttackable(stranger));
        // This answer outranks the party: the stranger is still a member, yet becomes attackable
        // again.
        AttackManager.IsPlayerPvP = static _ => true;
        Assert.True(AttackManager.IsAttackable(stranger));
    }
}
