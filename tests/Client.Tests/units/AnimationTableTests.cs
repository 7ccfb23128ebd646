/*
 * Pins the lookup from action numbers to animator state hashes for players, creatures and idle
 * NPCs. Expected values are computed with `Animator.StringToHash` from the state name, so a wrong
 * name in a table shows up as a different hash. No scene is needed, as the members under test are
 * static.
 */
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Tests.Units;

public sealed class AnimationTableTests
{
    /// <summary>
    /// Skeleton ids 0 to 418 map to "Unk" plus the id, and others fall back to "Unk0". Without a
    /// skeleton, 100 to 110 give the special attacks 0 to 10, and unlisted ids such as 50 or 111
    /// give "Idle01".
    /// </summary>
    [Theory]
    [InlineData(0, true, "Unk0")]
    [InlineData(418, true, "Unk418")]
    [InlineData(419, true, "Unk0")]
    [InlineData(-1, true, "Unk0")]
    [InlineData(0, false, "Idle01")]
    [InlineData(2, false, "Idle03")]
    [InlineData(3, false, "Walk")]
    [InlineData(5, false, "Attack02")]
    [InlineData(6, false, "Interrupt")]
    [InlineData(7, false, "Die")]
    [InlineData(50, false, "Idle01")]
    [InlineData(-3, false, "Idle01")]
    [InlineData(100, false, "SpecialAttack0")]
    [InlineData(105, false, "SpecialAttack5")]
    [InlineData(110, false, "SpecialAttack10")]
    [InlineData(111, false, "Idle01")]
    public void An_action_id_names_its_state(int id, bool isSkeleton, string state) =>
        Assert.Equal(Animator.StringToHash(state), UnitAnimation.GetAnimationHash(id, isSkeleton));

    /// <summary>
    /// The actions are not one range: 400 and 402 hold the book, 401 does not. Action 400 also
    /// fails without a skeleton.
    /// </summary>
    [Theory]
    [InlineData(400, true, true)]
    [InlineData(402, true, true)]
    [InlineData(373, true, true)]
    [InlineData(414, true, true)]
    [InlineData(401, true, false)]
    [InlineData(415, true, false)]
    [InlineData(400, false, false)]
    public void Only_the_listed_player_actions_hold_the_magic_book(int action, bool isSkeleton, bool expected) =>
        Assert.Equal(expected, UnitAnimation.IsMagicBookAnimation(action, isSkeleton));

    [Fact]
    public void An_npc_idle_is_hashed_once_per_number()
    {
        Assert.Equal(Animator.StringToHash("Idle03"), NpcAnimation.GetIdle(3));
        Assert.Equal(Animator.StringToHash("Idle03"), NpcAnimation.GetIdle(3));
        Assert.Equal(Animator.StringToHash("Idle00"), NpcAnimation.GetIdle(0));
        // Three calls with two different numbers leave two entries, since the repeated 3 is
        // reused.
        Assert.Equal(2, NpcAnimation.Count);
    }

    [Fact]
    public void The_named_tables_hash_their_own_state_names()
    {
        Assert.Equal(Animator.StringToHash("Unk3"), VornAnimation.Attack);
        Assert.Equal(Animator.StringToHash("AttackPlasma"), MountAnimation.AttackPlasma);
        Assert.Equal(Animator.StringToHash("Equip"), EquipmentAnimation.Equip);
        // Eleven entries match action ids 100 to 110, and 419 match skeleton ids 0 to 418.
        Assert.Equal(11, CreatureAnimation.SpecialAttack.Length);
        Assert.Equal(419, SkeletonAnimation.Hash.Length);
    }
}
