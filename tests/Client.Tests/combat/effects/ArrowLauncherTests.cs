/*
 * Checks which arrows and chain effects SkillProcessor asks for, and what happens when the
 * requested object arrives. Loading takes two steps: a call records a request in the fixture, and
 * the test plays the loader by passing a pooled object to Answer. Between the two a unit may leave
 * or the object may prove unsuitable, and it then has to go back to its pool.
 */
using System.Numerics;
using Client.Combat;
using Client.Net;
using Client.Units;
using Sandbox.Content.Models;

namespace Client.Tests.Combat.Effects;

public sealed class ArrowLauncherTests : IDisposable
{
    readonly EffectsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The unit stands at x equal to its id, so archer 3 is expected to shoot from (3, 0, 0).
    /// </summary>
    WorldUnit Archer(uint id, bool me, EquipmentSample.SampleItem weapon)
    {
        var unit = _f.Unit(id, new Vector3(id, 0, 0), me);
        EffectsFixture.Wield(unit, weapon);
        return unit;
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    public void A_normal_bow_attack_shoots_once_for_each_cast(bool mine, bool initial, int shots)
    {
        var archer = Archer(1, mine, EquipmentSample.Bow);
        var target = _f.Unit(2, new Vector3(9, 0, 0));

        // For the own unit a cast is launched twice, first with initial true and later as the
        // server's echo with false, and only the first may shoot. Other units come with false
        // alone, so there that launch has to shoot.
        SkillProcessor.LaunchArrow(archer, target, 0, initial);

        Assert.Equal(shots, _f.For(Client.Data.DatabaseManager.DefaultArrowEffect).Count());
    }

    [Fact]
    public void A_sword_never_shoots_and_penetration_shoots_its_own_arrow_even_without_a_target()
    {
        var swordsman = Archer(1, false, EquipmentSample.Sword);
        var archer = Archer(3, false, EquipmentSample.Bow);

        // Of the three launches, the sword and the normal attack without a target must request
        // nothing, so the single request comes from the penetration skill.
        SkillProcessor.LaunchArrow(swordsman, _f.Unit(2), 0, false);
        SkillProcessor.LaunchArrow(archer, null, 0, false);
        SkillProcessor.LaunchArrow(archer, null, SkillProcessor.PENETRATION, false);

        var request = Assert.Single(_f.Requests);
        Assert.Equal(SkillProcessor.PenetrationArrow, request.Asset);
        Assert.Equal(new Vector3(3, 0, 0), request.Data.Position);
        // A unit at direction 0 faces +z; its arrow flies that way.
        Assert.True(Vector3.Dot(Vector3.Transform(-Vector3.UnitZ, request.Data.Rotation), Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void A_delayed_volley_arrow_loads_after_its_delay_and_flies_from_its_own_spot()
    {
        var archer = Archer(1, false, EquipmentSample.Bow);
        var target = _f.Unit(2, new Vector3(20, 0, 0));
        SkillProcessor.LaunchArrow(archer, target, new Vector3(0, 5, 0), Quaternion.Identity, 33, 0.4f, "Splash");
        // The delay comes before the load, not between load and flight: no request may exist until
        // 0.4 seconds have passed.
        Assert.Empty(_f.Requests);

        Assert.True(_f.Host.RunUntil(() => _f.Requests.Count > 0));
        var request = _f.Requests[0];
        var go = _f.Pooled("Arrow", g => g.AddComponent<Arrow>(a => a.Elevation = 1f));
        request.Answer(go);

        Assert.True(go.GetComponent<Arrow>()!.IsFlying);
        Assert.True(_f.Host.Time.Time >= 0.4);
        // The same request is answered again with an object that has no Arrow component. It cannot
        // fly, so it must be returned instead of being left in the scene.
        var bare = _f.Pooled("NoArrow");
        request.Answer(bare);
        Assert.True(EffectsFixture.IsReturned(bare));
    }

    static InPacket Chain(uint caster, ushort skill, params uint[] units)
    {
        // Writes a u32 caster, a u16 skill and then u32 unit ids. There is no count field, so the
        // number of units follows from the body's length: three units make 4 + 2 + 12 = 18 bytes.
        var body = new List<byte>();
        body.AddRange(BitConverter.GetBytes(caster));
        body.AddRange(BitConverter.GetBytes(skill));
        foreach (var unit in units)
            body.AddRange(BitConverter.GetBytes(unit));
        return new InPacket(PacketCode.CHAIN_EFFECT, [.. body]);
    }

    // Units 11 to 14 are visible, 99 is not.
    [Theory]
    [InlineData(new uint[] { 11, 12, 13 }, "11>12 12>13", "12 13")]
    [InlineData(new uint[] { 11, 99, 12, 13 }, "12>13", "12 13")]
    [InlineData(new uint[] { 99, 11, 12, 13 }, "12>13", "12 13")]
    [InlineData(new uint[] { 11, 12, 99, 13, 14 }, "11>12 13>14", "12 13 14")]
    public void A_chain_links_consecutive_visible_units_and_hits_all_but_the_first(uint[] chain, string links, string hits)
    {
        // An unseen unit breaks the chain instead of being bridged: in 11, 12, 99, 13, 14 no link
        // joins 12 and 13, though 13 is still hit. If 99 leads, 11 counts as the first visible
        // unit, so it takes no hit, and the expected links start at 12.
        _f.Unit(1);
        var units = new Dictionary<uint, WorldUnit>();
        foreach (uint id in new uint[] { 11, 12, 13, 14 })
            units[id] = _f.Unit(id, new Vector3(id, 0, 0));

        SkillProcessor.ProcessChainSkill(Chain(1, 3, chain));

        // A request knows only the two root bones it runs between, so these are looked up among
        // the units to give text such as "11>12".
        var drawn = _f.For("ChainEffect_3").Select(r =>
            $"{units.First(u => u.Value.GetRootBone() == r.Data.Parent).Key}>{units.First(u => u.Value.GetRootBone() == r.Data.Target).Key}");
        Assert.Equal(links, string.Join(' ', drawn));
        var hit = _f.For("ChainSingle_3").Select(r => units.First(u => u.Value.GetRootBone() == r.Data.Parent).Key);
        Assert.Equal(hits, string.Join(' ', hit));
        Assert.All(_f.For("ChainSingle_3"), r => Assert.True(r.Data.Follow));
    }

    [Fact]
    public void A_chain_of_an_invisible_caster_shows_nothing_and_a_link_whose_start_left_is_not_drawn()
    {
        var a = _f.Unit(11);
        var b = _f.Unit(12, new Vector3(3, 0, 0));
        // No unit 7 exists, so the whole chain is dropped although both of its targets are
        // visible.
        SkillProcessor.ProcessChainSkill(Chain(7, 3, 11, 12));
        Assert.Empty(_f.Requests);

        _f.Unit(1);
        SkillProcessor.ProcessChainSkill(Chain(1, 3, 11, 12));
        var link = _f.Single("ChainEffect_3");
        var bolt = _f.Pooled("Bolt", g => g.AddComponent<LighteningScript>());
        var late = _f.Pooled("Late", g => g.AddComponent<LighteningScript>());
        link.Answer(bolt);
        Assert.True(bolt.GetComponent<LighteningScript>()!.Line!.Enabled);
        Assert.Same(b.GetRootBone(), bolt.GetComponent<LighteningScript>()!.target);

        // The start unit goes inactive between request and answer. Answering the same request
        // again shows that the start is checked when the bolt arrives, not just when it is
        // requested.
        a.GameObject.SetActive(false);
        link.Answer(late);
        Assert.True(EffectsFixture.IsReturned(late));
    }

    [Fact]
    public void Volt_storm_hits_stay_where_the_unit_stood()
    {
        _f.Unit(1);
        _f.Unit(11);
        var b = _f.Unit(12, new Vector3(3, 0, 2));

        SkillProcessor.ProcessChainSkill(Chain(1, SkillProcessor.VOLT_STORM, 11, 12));

        var hit = _f.Single("ChainSingle_76");
        // Hits of other chain skills are parented to the unit's root bone and follow it. This one
        // has no parent and stores the position instead, so it stays there when the unit moves on.
        Assert.Null(hit.Data.Parent);
        Assert.Equal(b.Transform.Position, hit.Data.Position);
    }
}
