/*
 * Feeds damage, elemental damage and life packets to the client and checks what appears over the
 * unit they name. A packet's index finds the unit, its flags choose pool, colour, size, effect and
 * hit reaction, and its amounts become digits or, at zero and below, a label. Life and shield
 * damage give separate numbers that share one random sideways shift, kept in
 * AttackManager.last_move, and elemental damage reuses the shift of the hit before it. The tests
 * read that value back rather than expect a fixed position.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Scenes;
using Client.Tests.Units;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Combat;

public sealed class DamagePacketTests : IDisposable
{
    readonly CombatFixture _f = new();

    public void Dispose() => _f.Dispose();

    static readonly Color Excellent = ItemColorType.GetColor(ItemColorType.EXCELLENT);
    static readonly Color Level = ItemColorType.GetColor(ItemColorType.LEVEL);

    /// <summary>
    /// The low part of the flags picks the kind of hit and higher bits add to it: 0x202 is kind 2,
    /// excellent, with 0x200 asking for the hit reaction. Kind 2 without that bit does not
    /// interrupt. With no damage the kind picks a label instead, such as 8 for DamageText3.
    /// </summary>
    public static TheoryData<string, int, uint, bool, string, float, int, bool, bool> Looks => new()
    {
        // case, damage, flags, on a player, pool, size, colour (rgb hex, 0 = the label's), effect 20, hit reaction
        { "excellent interrupting hit", 120, 0x202, false, DamageMeldra.Key, 1.2f, 0x1AFF80, true, true },
        { "plain hit on a monster", 120, 0, false, DamageMeldra.Key, 1f, 0xFFCC1A, false, false },
        { "plain hit on a player", 120, 0, true, DamageMeldra.Key, 1f, 0xFA1300, false, false },
        { "critical", 120, 3, false, DamageMeldra.Key, 1.1f, 0x80B2FF, true, false },
        { "ignore", 120, 1, false, DamageMeldra.Key, 1.2f, 0xBDCEF5, true, false },
        { "poison", 120, 5, false, DamageMeldra.Key, 1f, 0x00B300, false, false },
        { "block takes nothing", 0, 8, false, "DamageText3", 1f, 0, false, false },
        { "a miss that was excellent still sparks", 0, 2, false, "DamageText1", 1f, 0xFFFFFF, true, false },
        { "resist", -5, 7, false, "DamageText2", 1f, 0, false, false },
        { "absorb", 0, 10, false, "DamageText5", 1f, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_hit_shows_its_number_in_its_colour_and_size(string _, int damage, uint flags, bool player, string pool, float size, int rgb, bool effect, bool interrupt)
    {
        var unit = _f.Place<RecordingUnit>(7, player ? WorldObjectType.Player : WorldObjectType.Creature, new Vector3(10f, 0f, 20f));

        CombatFixture.Feed(CombatFixture.Damage(7, damage, 0, flags));

        var number = Assert.Single(_f.Numbers());
        // Finding the same number both among all pools and in the expected one shows that no other
        // pool took part.
        Assert.Same(number, Assert.Single(_f.NumbersOf(pool)));
        // A number's remaining time starts at its size, so this checks the size just after the
        // hit, before any time has passed.
        Assert.Equal(size, number.Remaining, 3);
        if (rgb != 0)
            Assert.Equal(rgb, Rgb(number.QuadMaterial!.Color));
        Assert.Equal(effect, _f.Assets.Contains("Effect_20"));
        Assert.Equal(interrupt ? 1 : 0, unit.Interrupts);
        Assert.Equal(new Vector3(10f, 0f, 20f), number.Transform.Position);
    }

    [Fact]
    public void A_label_from_two_up_keeps_the_colours_of_its_art()
    {
        _f.Monster();
        CombatFixture.Feed(CombatFixture.Damage(7, 0, 0, 8));
        CombatFixture.Feed(CombatFixture.Damage(7, 0, 0, 0));

        var block = Assert.Single(_f.NumbersOf("DamageText3"));
        var miss = Assert.Single(_f.NumbersOf("DamageText1"));
        // The block label's colour is read from its text, which keeps what the template gave it.
        // The miss label is tinted through its material, so its colour is read there.
        Assert.Equal(0xD9D9D9, Rgb(block.GetComponentInChildren<TextMesh>()!.Color));
        Assert.Equal(Color.White, miss.QuadMaterial!.Color);
    }

    [Fact]
    public void Life_and_shield_damage_stand_side_by_side_the_shield_in_gold()
    {
        _f.Monster();
        CombatFixture.Feed(CombatFixture.Damage(7, 1500, 250, 0));

        // The digits identify each number, ones first: 1500 reads 0, 0, 5, 1 and 250 reads 0, 5, 2
        // with an empty fourth place.
        var life = Assert.Single(_f.NumbersOf(DamageMeldra.Key), n => n.QuadMaterial!.GetVector(ShaderProperty.NumberA) == new Vector4(0, 0, 5, 1));
        var shield = Assert.Single(_f.NumbersOf(DamageMeldra.Key), n => n.QuadMaterial!.GetVector(ShaderProperty.NumberA) == new Vector4(0, 5, 2, -1));
        Assert.Equal(0xFFCC00, Rgb(shield.QuadMaterial!.Color));
        float move = AttackManager.last_move;
        Assert.InRange(move, -2f, 2f);
        // 1500 starts 3.5 to the left; each number is centred on its own digits.
        Assert.Equal(-3.5f + move + (4 * 0.1625f - 1.1625f), life.Quad!.Transform.LocalPosition.X, 4);
        // The shield has no start offset. Its three digits give -0.675, while the four of the life
        // number give -0.5125 on top of its -3.5.
        Assert.Equal(move + (3 * 0.1625f - 1.1625f), shield.Quad!.Transform.LocalPosition.X, 4);
        Assert.Equal(life.Quad.Transform.LocalPosition.Y, shield.Quad.Transform.LocalPosition.Y);
        Assert.InRange(life.Quad.Transform.LocalPosition.Y, 1.9f, 2.5f);
    }

    [Theory]
    [InlineData(0u, 0)]
    [InlineData(0x40u, 1)]
    [InlineData(0x80u, 2)]
    [InlineData(0x100u, 2)]
    [InlineData(0x1C0u, 2)]
    public void Double_combo_and_triple_hits_trail_echo_quads(uint flags, int echoes)
    {
        _f.Monster();
        CombatFixture.Feed(CombatFixture.Damage(7, 50, 0, flags));

        var number = Assert.Single(_f.Numbers());
        Assert.Equal(echoes, number.ChildQuads.Count(q => q.GameObject.ActiveSelf));
    }

    [Fact]
    public void With_enemy_numbers_off_only_the_own_character_sees_its_damage()
    {
        AttackManager.DisplayDamageEnemies = false;
        var monster = _f.Monster();
        _f.Place<RecordingUnit>(CombatFixture.Own, WorldObjectType.Player);
        var received = new List<int>();
        AttackManager.OnDamageReceive += received.Add;

        // These flags would normally cause a hit reaction, so zero interrupts shows that the
        // switch silences the reaction as well as the number.
        CombatFixture.Feed(CombatFixture.Damage(7, 50, 0, 0x202));
        Assert.Empty(_f.Numbers());
        Assert.Equal(0, monster.Interrupts);
        Assert.Empty(received);

        CombatFixture.Feed(CombatFixture.Damage(CombatFixture.Own, 50, 10, 0));
        Assert.Equal(2, _f.Numbers().Count);
        // The signal is raised once for the life damage, as 0, and once for the shield, as 1, in
        // that order.
        Assert.Equal([0, 1], received);
    }

    [Fact]
    public void Damage_of_units_out_of_view_outside_the_world_or_cut_short_shows_nothing()
    {
        _f.Monster();
        // No unit has index 8. The flags would request an effect for a visible unit, so the empty
        // load list shows that the packet was dropped before that.
        CombatFixture.Feed(CombatFixture.Damage(8, 50, 0, 0x202));
        Assert.Empty(_f.Numbers());
        Assert.Empty(_f.Loads);

        // A packet cut after the index reads zeros: a miss label, and nothing breaks.
        OwnStateFixture.FeedCut(CombatFixture.Damage(7, 50, 0, 0), 4);
        Assert.Single(_f.NumbersOf("DamageText1"));

        // Outside the world the packet only has to pass without counting as failed; no number is
        // looked for.
        _f.LoadScene(SceneIds.CharacterSelect);
        CombatFixture.Feed(CombatFixture.Damage(7, 50, 0, 0));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void Damage_larger_than_the_life_shows_its_low_eight_digits()
    {
        _f.Monster();
        // The value is 2147483647, ten digits. The vectors hold the last eight from the ones up,
        // the text holds the same eight in reading order.
        CombatFixture.Feed(CombatFixture.Damage(7, int.MaxValue, 0, 0));

        var number = Assert.Single(_f.Numbers());
        Assert.Equal(new Vector4(7, 4, 6, 3), number.QuadMaterial!.GetVector(ShaderProperty.NumberA));
        Assert.Equal(new Vector4(8, 4, 7, 4), number.QuadMaterial!.GetVector(ShaderProperty.NumberB));
        Assert.Equal("47483647", number.Quad!.GetComponent<TextMesh>()!.Text);
    }

    /// <summary>
    /// An ordinary elemental hit takes the colour of the element id in the packet, here 2, and so
    /// does its miss label. Punish and critical replace it with fixed greys. A colour of -1 means
    /// the label's colour is not checked.
    /// </summary>
    public static TheoryData<byte, int, string, int, float> Elementals => new()
    {
        // kind, damage, pool, colour, size
        { 0, 80, DamageMeldra.Key, Rgb(ElementAttributeTypeColor(2)), 1f },
        { DamageData.ELEMENTAL_PUNISH, 80, DamageMeldra.Key, 0xF2F2F2, 1.2f },
        { DamageData.ELEMENTAL_CRITICAL, 80, DamageMeldra.Key, 0xB3B3B3, 1.2f },
        { DamageData.ELEMENTAL_AVOID, 0, "DamageText6", -1, 1f },
        { 0, 0, "DamageText1", Rgb(ElementAttributeTypeColor(2)), 1f },
    };

    static Color ElementAttributeTypeColor(int id) => Client.Data.ElementAttributeType.GetColor(id);

    [Theory]
    [MemberData(nameof(Elementals))]
    public void Elemental_damage_stands_four_beside_the_last_damage_number(byte kind, int damage, string pool, int rgb, float size)
    {
        _f.Monster();
        // This ordinary hit has to come first, since it sets the sideways shift that the elemental
        // number then takes over.
        CombatFixture.Feed(CombatFixture.Damage(7, 10, 0, 0));
        float move = AttackManager.last_move;

        CombatFixture.Feed(OutPacket.Create(PacketCode.ELEMENTAL_DAMAGE).AddUInt32(7).AddUInt8(2).AddInt32(damage).AddUInt8(kind));

        var number = pool == DamageMeldra.Key
            ? Assert.Single(_f.NumbersOf(pool), n => n.QuadMaterial!.GetVector(ShaderProperty.NumberA).Y == 8)
            : Assert.Single(_f.NumbersOf(pool));
        Assert.Equal(size, number.Remaining, 3);
        if (rgb >= 0)
            Assert.Equal(rgb, Rgb(number.QuadMaterial!.Color));
        // Two digits centre at -0.8375. Labels have no digits and get no centring, and Z never
        // includes it.
        float digits = pool == DamageMeldra.Key ? 2 * 0.1625f - 1.1625f : 0f;
        Assert.Equal(0.45f + move + 4f + digits, number.Quad!.Transform.LocalPosition.X, 4);
        Assert.Equal(0.45f + move + 4f, number.Quad.Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void A_life_packet_fills_the_plate_capped_at_full()
    {
        var monster = _f.Monster();
        var own = _f.Place<RecordingUnit>(CombatFixture.Own, WorldObjectType.Player);

        CombatFixture.Feed(OutPacket.Create(PacketCode.HP).AddUInt32(7).AddUInt8(40));
        // Nothing has index 9, so this packet must pass without effect or failure.
        CombatFixture.Feed(OutPacket.Create(PacketCode.HP).AddUInt32(9).AddUInt8(40));
        // Past full is drawn full.
        CombatFixture.Feed(OutPacket.Create(PacketCode.HP).AddUInt32(7).AddUInt8(250));
        // The own character while dead: the bar follows, the death stays.
        own.Die();
        CombatFixture.Feed(OutPacket.Create(PacketCode.HP).AddUInt32(CombatFixture.Own).AddUInt8(30));

        Assert.Equal(100, monster.HP);
        Assert.Equal(30, own.HP);
        Assert.False(own.IsLive);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>
    /// Packs a colour as 0xRRGGBB, so that it can be compared with a hex value. Each channel is
    /// rounded, not cut: 0.5 becomes 127.5 and then 128, which is 0x80.
    /// </summary>
    static int Rgb(Color c) => (int)MathF.Round(c.R * 255) << 16 | (int)MathF.Round(c.G * 255) << 8 | (int)MathF.Round(c.B * 255);
}
