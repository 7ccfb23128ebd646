/*
 * Checks which sound AttackManager asks for when a weapon swings and when a single target is hit.
 * PlaySound and Pick are static hooks: the constructor points the first at this instance's list,
 * and each test must set the second before it triggers a sound.
 */
using Client.Combat;
using Client.Core;
using static Client.Data.ItemKind2;

namespace Client.Tests.Combat;

public sealed class AttackSoundTests
{
    readonly List<string> _played = [];

    public AttackSoundTests()
    {
        AttackManager.PlaySound = _played.Add;
    }

    /// <summary>
    /// An expected null means silence, as for the bow and the empty hand, even with the laser flag.
    /// </summary>
    [Theory]
    [InlineData(SWORD, false, 0, "Skill_Weapon01")]
    [InlineData(SPEAR, false, 1, "Skill_Weapon02")]
    [InlineData(RUNIC_MACE, true, 1, "eSwingGlowBlade")]
    [InlineData(SHORT_SWORD, false, 0, "Skill_Weapon01")]
    [InlineData(MAGIC_GUN, false, 0, "Gun_Attack_MagicGun")]
    [InlineData(BOW, false, 0, null)]
    [InlineData(0, true, 0, null)]
    public void Each_weapon_kind_swings_with_its_sound(byte kind, bool laser, int draw, string? expected)
    {
        AttackManager.Pick = _ => draw;
        AttackManager.PlaySwordSwing(kind, laser);
        Assert.Equal(expected is null ? [] : [expected], _played);
    }

    [Fact]
    public void A_single_target_hit_draws_one_of_five_hit_sounds()
    {
        var sizes = new List<int>();
        // 0 and 4 are the two ends of five choices; the sound's number is the draw plus one.
        foreach (var draw in new[] { 0, 4 })
        {
            AttackManager.Pick = n => { sizes.Add(n); return draw; };
            AttackManager.PlaySingleTargetHit();
        }
        Assert.Equal(["MeleeHit1", "MeleeHit5"], _played);
        Assert.All(sizes, n => Assert.Equal(5, n));
    }
}
