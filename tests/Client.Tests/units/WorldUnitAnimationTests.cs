/*
 * Checks which animation a unit picks for walking, idling, acting and dying, how fast it plays,
 * and where a weapon hangs. Choices that depend only on the unit's records are read from units
 * created hidden. Playback and weapon tests use visible units instead, answer the queued model
 * requests through the fixture, and step the host when time has to pass. OtherPlayer replaces
 * attack speed and posture with plain fields where a test must set them. A visible unit has no
 * animator or bones until its skeleton request is answered, so the order of create, answer and
 * assert matters.
 */
using System.Numerics;
using Client.Units;
using Client.World;
using Engine;
using static Client.Tests.Units.UnitViewFixture;

namespace Client.Tests.Units;

public sealed class WorldUnitAnimationTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class for each case, so units, pools and
    /// pending requests are not carried from one case to the next through this field.
    /// </summary>
    readonly UnitViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A player of another client: its record gives attack speed and posture.</summary>
    public sealed class OtherPlayer : WorldUnit
    {
        public int Speed;
        public byte Pose;
        public override int AttackSpeed => Speed;
        public override byte Posture => Pose;
    }

    static void Wear(WorldUnit unit, params (int Slot, ushort Id)[] items)
    {
        foreach (var (slot, id) in items)
            unit.CreateEquipment(new EquipmentData { ID = id, Slot = (byte)slot }, true);
    }

    public enum Zone { Field, Safe, SafeWorld11 }

    /// <summary>
    /// Rows are chosen so that neighbours isolate a rule. The two magic book rows differ only in
    /// the zone: walking goes from 387 to 383 while the idle stays 375. A hand value of 0 means
    /// that nothing is worn there.
    /// </summary>
    public static TheoryData<string, byte, Zone, ushort, ushort, bool, int, int> Choices => new()
    {
        // case, class id, zone, right hand, left hand, wings, walk, idle
        { "male, empty hands, safe", 0x10, Zone.Safe, 0, 0, false, 28, 1 },
        { "female, empty hands, safe", 0x20, Zone.Safe, 0, 0, false, 29, 2 },
        { "lancer stands with its own idle", 0x70, Zone.Safe, 0, 0, false, 29, 5 },
        { "two-handed sword in the field", 0x10, Zone.Field, GreatSword, 0, false, 49, 8 },
        { "reaver with a one-handed sword", 0x90, Zone.Field, Sword, 0, false, 41, 19 },
        { "sword and shield", 0x10, Zone.Field, Sword, Shield, false, 47, 7 },
        { "magic book, empty right, field", 0x50, Zone.Field, 0, MagicBook, false, 387, 375 },
        { "magic book, empty right, safe in world 11", 0x50, Zone.SafeWorld11, 0, MagicBook, false, 383, 375 },
        { "wings and a crossbow in the field", 0x20, Zone.Field, Crossbow, 0, true, 57, 17 },
        { "bow in the field", 0x20, Zone.Field, Bow, 0, false, 51, 11 },
        { "arrows alone keep the class idle", 0x20, Zone.Field, 0, Arrow, false, 46, 2 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Walk_and_idle_follow_class_hands_zone_and_wings(string name, byte classId, Zone zone, ushort right, ushort left, bool wings,
        int walk, int idle)
    {
        // The name only labels the row in the test results; the discard marks it as deliberately
        // unused.
        _ = name;
        // SafeWorld11 takes both steps, the safe map and the world number, while Field takes
        // neither. The map spans 0 to 255 on both axes to take in the place where the fixture puts
        // the unit.
        if (zone != Zone.Field)
            _f.SafeMap(0, 0, 255, 255);
        if (zone == Zone.SafeWorld11)
            WorldManager.World = 11;
        var unit = _f.Player(classId, visible: false);
        // An id of 0 is skipped rather than worn, so an empty hand has no record at all instead of
        // a record with id 0.
        if (right != 0) Wear(unit, (0, right));
        if (left != 0) Wear(unit, (1, left));
        if (wings) Wear(unit, (7, Wings));
        Assert.Equal((walk, idle), (unit.GetWalkAnimation(), unit.GetIdleAnimtion()));
    }

    [Fact]
    public void Posture_and_monsters_have_their_own_choices()
    {
        // Posture 4 must win over the sword and magic book, which would otherwise decide the idle.
        // Changing the class from 0x10 to 0x20 on the same unit moves the result from 329 to 330,
        // so the choice is worked out on each call.
        var sitting = _f.Player<OtherPlayer>(0x10, visible: false);
        sitting.Pose = 4;
        Wear(sitting, (0, Sword), (1, MagicBook));
        Assert.Equal(329, sitting.GetIdleAnimtion());
        sitting.SetClass(0x20);
        Assert.Equal(330, sitting.GetIdleAnimtion());

        var monster = _f.Monster(2, visible: false);
        Assert.Equal(3, monster.GetWalkAnimation());
        // The monster's idle is drawn at random, so one call proves nothing. With even odds, 200
        // draws miss one of the two values with a chance of about 2 in 2^200. The set is sorted
        // because it has no order of its own.
        var idles = Enumerable.Range(0, 200).Select(_ => monster.GetIdleAnimtion()).ToHashSet();
        Assert.Equal([0, 1], idles.Order());

        // Once an idle is set by name, the getter returns the hash of that name instead of a drawn
        // number.
        monster.SetIdleAnimation("Idle03", false);
        Assert.Equal(Animator.StringToHash("Idle03"), monster.GetIdleAnimtion());
    }

    /// <summary>
    /// The rows vary one input at a time. Action 53 without attack speed gives 0.28 for class 0x60
    /// but 0.76 for 0x10. For action 63, lowering attack speed from 300 to 250 takes 1.748 down to
    /// 1.6. Action 999 gives 0.25 even with attack speed 250.
    /// </summary>
    [Theory]
    [InlineData(0x60, 0, 53, 0.28f)]
    [InlineData(0x10, 0, 53, 0.76f)]
    [InlineData(0x10, 300, 63, 1.748f)]
    [InlineData(0x10, 250, 63, 1.6f)]
    [InlineData(0x10, 250, 999, 0.25f)]
    public void Action_speed_follows_the_table_and_the_attack_speed(byte classId, int attackSpeed, int action, float speed)
    {
        var unit = _f.Player<OtherPlayer>(classId, visible: false);
        unit.Speed = attackSpeed;
        unit.CurrentAction = action;
        Assert.Equal(speed, unit.GetAnimationSpeed(), 3);
    }

    [Fact]
    public void An_action_chosen_before_the_skeleton_arrives_plays_when_it_does_at_its_speed()
    {
        var unit = _f.Player<OtherPlayer>(0x10);
        unit.Speed = 300;
        // The skeleton is still pending here, so the action can only be remembered: CurrentAction
        // changes at once, but no state is playing yet.
        unit.PlayAnimation(70, false);
        Assert.Equal(70, unit.CurrentAction);
        Assert.False(unit.IsStateHash(Animator.StringToHash("Unk70")));

        // Only the skeleton is answered. The remembered action has to start without waiting for
        // the class parts.
        _f.Answer(_f.PendingFor("player"));
        Assert.True(unit.IsStateHash(Animator.StringToHash("Unk70")));
        Assert.Equal(1.148f + 0.25f, unit.Animator!.Speed, 3);
    }

    [Fact]
    public void A_finished_one_shot_returns_to_idle_and_action_182_chains_183_and_184_with_the_body_shifted()
    {
        _f.Host.FrameSeconds = 0.1;
        var unit = _f.Player(0x10);
        _f.AnswerAll();
        unit.PlayAnimation(182, false);

        // The chain runs 182, 183, 184 and then the class idle 1, with the body at x -2, x 2 and
        // back at zero. If the last shift were not cleared, the figure would go on standing beside
        // its real position. RunUntil reports whether the condition was met, so a stalled chain
        // fails the assert.
        Assert.True(_f.Host.RunUntil(() => unit.CurrentAction == 183, 30));
        Assert.Equal(new Vector3(-2f, 0f, 0f), unit._bodyPosition);
        Assert.True(_f.Host.RunUntil(() => unit.CurrentAction == 184, 30));
        Assert.Equal(new Vector3(2f, 0f, 0f), unit._bodyPosition);
        Assert.True(_f.Host.RunUntil(() => unit.CurrentAction == 1, 30));
        Assert.Equal(Vector3.Zero, unit._bodyPosition);
        Assert.True(unit.IsStateHash(Animator.StringToHash("Unk1")));
    }

    [Fact]
    public void Dying_plays_the_death_of_the_figure_once()
    {
        var player = _f.Player(0x10);
        _f.AnswerAll();
        player.PlayDie();
        Assert.Equal(281, player.CurrentAction);
        Assert.True(player.IsNonLoopAnimation());

        // A player's death is checked by its action number, a monster's by the state named "Die",
        // because the two figures use different animation sets.
        var monster = _f.Monster(2);
        _f.AnswerAll();
        monster.PlayDie();
        Assert.True(monster.IsStateHash(Animator.StringToHash("Die")));
    }

    [Fact]
    public void Weapons_sit_in_the_hand_in_the_field_and_at_the_rest_in_a_safe_zone()
    {
        // The safe area ends at 50 and the unit starts at 100, so the staff first goes to the
        // right hand.
        _f.SafeMap(0, 0, 50, 50);
        var unit = _f.Player(0x10, x: 100f, z: 100f);
        _f.AnswerAll();
        Wear(unit, (0, Staff));
        _f.AnswerAll();
        var staff = unit.GetEquipment(0)!.Transform;
        Assert.Same(unit.BoneStorage!.BoneHandRight, staff.Parent);

        // The unit must be inside the area before UpdateWeaponsOut runs, since the resting place
        // depends on where it stands. The same staff transform is checked again, which shows that
        // the model is moved and not built anew.
        unit.UpdatePosition(10f, 10f, 0f, 1);
        unit.UpdateWeaponsOut(true);
        Assert.Same(unit.BoneStorage.WeaponRest, staff.Parent);
        Assert.Equal(new Vector3(-0.3f, -0.15f, -0.15f), staff.LocalPosition);
    }
}
