/*
 * Pins down which animation number AttackAnimation.Choose returns for a unit's weapons, mount,
 * flight, wings, class and skill, and which sound it names beside it. The situation is passed as a
 * Facts value and the random draw as a delegate, so these cases need no scene and no real chance.
 * The theory takes its rows from Fixed, and For turns a row's situation text into Facts. The tests
 * after it vary the draw and compare whole result sequences, and the last one asks AttackManager
 * about a missing unit.
 */
using Client.Combat;
using static Client.Data.ItemKind2;
using Facts = Client.Combat.AttackAnimation.Facts;

namespace Client.Tests.Combat;

public sealed class AttackAnimationTests
{
    /// <summary>
    /// The defaults describe a bare-handed unit of class 1 on foot. The record is built by position
    /// and its order differs from this parameter list: rightId and wings come before two, mount and
    /// fly, so swapped flags would still compile. A case that hangs on the exact item must pass
    /// rightId, as the lance does.
    /// </summary>
    static Facts Unit(int k0 = 0, int k1 = 0, bool two = false, bool mount = false, bool wings = false, bool fly = false,
        int baseClass = 1, bool reaper = false, ushort rightId = 1) =>
        new(k0, k1, rightId, wings, two, mount, fly, baseClass, reaper);

    /// <summary>Every draw answers <paramref name="draw"/>; the sizes asked for are kept.</summary>
    static int Choose(Facts f, ushort skill, int draw = 0, int data = 0, List<int>? sizes = null, List<string>? sounds = null)
    {
        // The delegate returns the draw whatever size n it is asked for, so keeping the draw in
        // range is up to the test.
        var (action, sound) = AttackAnimation.Choose(f, skill, data, n =>
        {
            sizes?.Add(n);
            return draw;
        });
        // A silent choice leaves no entry, so the list holds just the calls that named a sound.
        if (sound is not null)
            sounds?.Add(sound);
        return action;
    }

    /// <summary>
    /// The text is more than a label: For looks it up, and the theory reads its beginning. Rows run
    /// with draw 0, so where the choice is random the expected number is the one for the first
    /// draw.
    /// </summary>
    public static TheoryData<string, int, int> Fixed => new()
    {
        // (situation, skill, expected)
        { "empty hand", 0, 63 },
        { "empty hand riding", 0, 83 },
        { "sword and shield", 0, 65 },
        { "two-handed axe, reaver", 0, 82 },
        { "two-handed axe, reaver riding", 0, 83 },
        { "one-handed sword riding, reaver", 0, 92 },
        { "lance", 0, 73 },
        { "spear one-handed", 0, 74 },
        { "bow riding", 0, 90 },
        { "crossbow", 0, 79 },
        { "single magic gun flying", 0, 347 },
        { "arrow in the right hand", 0, 63 },
        { "bow with wings, skill 24", 24, 80 },
        { "crossbow without wings, skill 24", 24, 79 },
        { "bow riding, skill 24", 24, 90 },
        { "crossbow riding, skill 24", 24, 91 },
        { "crossbow with wings, skill 46", 46, 105 },
        { "staff and empty left riding, skill 76", 76, 214 },
        { "empty right and shield, skill 76", 76, 215 },
        { "magic book riding, skill 242", 242, 414 },
        { "ruin strike fast", 232, 134 },
        { "ruin strike fast riding", 232, 224 },
        { "ruin strike", 232, 133 },
        { "gravecall without reaper", 288, 132 },
        { "teleport riding", 6, 195 },
        { "defense", 18, 169 },
        { "ranger with an orb, unlisted skill", 999, 397 },
        { "mystic riding, unlisted skill", 999, 194 },
        { "runecaster riding, unlisted skill", 999, 244 },
    };

    /// <summary>
    /// The arms must match the texts in Fixed letter for letter. An unknown text throws, so a
    /// mistyped row fails instead of quietly testing the default unit.
    /// </summary>
    static Facts For(string situation) => situation switch
    {
        "empty hand" => Unit(),
        "empty hand riding" => Unit(mount: true),
        "sword and shield" => Unit(SWORD, SHIELD),
        "two-handed axe, reaver" => Unit(AXE, two: true, baseClass: 9),
        "two-handed axe, reaver riding" => Unit(AXE, two: true, baseClass: 9, mount: true),
        "one-handed sword riding, reaver" => Unit(SWORD, mount: true, baseClass: 9),
        "lance" => Unit(SPEAR, two: true, rightId: Client.Data.Item.Get(3, 2)),
        "spear one-handed" => Unit(SPEAR),
        "bow riding" => Unit(BOW, ARROW, mount: true),
        "crossbow" => Unit(CROSSBOW, BOLT),
        "single magic gun flying" => Unit(MAGIC_GUN, fly: true),
        "arrow in the right hand" => Unit(ARROW),
        "bow with wings, skill 24" => Unit(BOW, wings: true),
        "crossbow without wings, skill 24" => Unit(CROSSBOW),
        "bow riding, skill 24" => Unit(BOW, wings: true, mount: true),
        "crossbow riding, skill 24" => Unit(CROSSBOW, mount: true),
        "crossbow with wings, skill 46" => Unit(CROSSBOW, wings: true),
        "staff and empty left riding, skill 76" => Unit(STAFF, mount: true),
        "empty right and shield, skill 76" => Unit(0, SHIELD),
        "magic book riding, skill 242" => Unit(0, MAGIC_BOOK, mount: true),
        "ruin strike fast" => Unit(),
        "ruin strike fast riding" => Unit(mount: true),
        "ruin strike" => Unit(),
        "gravecall without reaper" => Unit(0, BOOK),
        "teleport riding" => Unit(mount: true),
        "defense" => Unit(),
        "ranger with an orb, unlisted skill" => Unit(ORB, baseClass: 2),
        "mystic riding, unlisted skill" => Unit(STAFF, baseClass: 12, mount: true),
        "runecaster riding, unlisted skill" => Unit(baseClass: 8, mount: true),
        _ => throw new ArgumentOutOfRangeException(situation),
    };

    [Theory]
    [MemberData(nameof(Fixed))]
    public void Each_weapon_mount_and_class_gets_its_action(string situation, int skill, int expected)
    {
        // This value alone separates 134 from 133, as "ruin strike fast" and "ruin strike" share
        // the same Facts. The prefix also covers the riding row, while the shorter "ruin strike"
        // does not match it and gets 0.
        int data = situation.StartsWith("ruin strike fast") ? 1 : 0;
        Assert.Equal(expected, Choose(For(situation), (ushort)skill, data: data));
    }

    [Fact]
    public void Two_one_handed_swords_draw_one_of_four_with_the_plain_swing_twice()
    {
        // Draws 0 and 1 give 67 and 66, and both 2 and 3 give 65, which makes the plain swing
        // twice as likely as either other pose.
        var f = Unit(SWORD, SWORD);
        var sizes = new List<int>();
        Assert.Equal([67, 66, 65, 65], Enumerable.Range(0, 4).Select(draw => Choose(f, 0, draw, sizes: sizes)));
        // The Select above is lazy: sizes is filled while Equal walks through it, so this check
        // has to come second.
        Assert.All(sizes, n => Assert.Equal(4, n));
    }

    /// <summary>
    /// Draw 1 is the one that leads to 117; 0, 2 and 4 lead to 116.
    /// </summary>
    [Theory]
    [InlineData(0, 116)]
    [InlineData(1, 117)]
    [InlineData(2, 116)]
    [InlineData(4, 116)]
    public void A_monster_draws_the_first_spell_pose_four_times_in_five(int draw, int expected)
    {
        var sizes = new List<int>();
        Assert.Equal(expected, Choose(Unit(baseClass: 255), 999, draw, sizes: sizes));
        // One entry proves a single draw out of five; a second request for chance would add
        // another.
        Assert.Equal([5], sizes);
    }

    [Fact]
    public void Rage_skills_always_play_exactly_one_of_their_two_sounds()
    {
        var sounds = new List<string>();
        // Draw 2 falls back to the first pose, and the sound follows the pose: three calls give
        // 180, 181, 180 and three matching sounds, neither none nor two for any call.
        Assert.Equal([180, 181, 180], Enumerable.Range(0, 3).Select(draw => Choose(Unit(), 266, draw, sounds: sounds)));
        Assert.Equal(["Ire_Buff_1", "Ire_Buff_2", "Ire_Buff_1"], sounds);
        Assert.Equal(232, Choose(Unit(mount: true), 565, 2));
    }

    [Fact]
    public void Gravecall_with_its_reaper_draws_one_of_three_calls()
    {
        // The reaper flag decides here, as the same skill without it gives 132 in Fixed. Riding
        // moves the three poses up together, from 129 to 267 and so on, and keeps their order.
        Assert.Equal([129, 130, 131], Enumerable.Range(0, 3).Select(draw => Choose(Unit(reaper: true), 288, draw)));
        Assert.Equal([267, 268, 269], Enumerable.Range(0, 3).Select(draw => Choose(Unit(reaper: true, mount: true), 288, draw)));
    }

    [Fact]
    public void Two_magic_guns_draw_between_two_shots_on_foot_flying_and_riding()
    {
        // Each state has its own pair, and the draw picks the first or second of it. With two guns
        // in flight draw 0 gives 346, whereas the single gun in Fixed gives 347 for the same draw.
        Assert.Equal([344, 345], Enumerable.Range(0, 2).Select(d => Choose(Unit(MAGIC_GUN, MAGIC_GUN), 0, d)));
        Assert.Equal([346, 347], Enumerable.Range(0, 2).Select(d => Choose(Unit(MAGIC_GUN, MAGIC_GUN, fly: true), 0, d)));
        Assert.Equal([348, 349], Enumerable.Range(0, 2).Select(d => Choose(Unit(MAGIC_GUN, MAGIC_GUN, mount: true), 0, d)));
    }

    [Fact]
    public void No_unit_plays_the_first_attack()
    {
        // With no unit there are no weapons to look at, so skill 24, which picks bow and crossbow
        // poses in Fixed, ends at 63, the number for bare hands on foot.
        Assert.Equal(63, AttackManager.GetAttackAnimation(null, 24, 0));
    }
}
