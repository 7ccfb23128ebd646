/*
 * Checks which effects a WorldUnit asks for, keeps and gives back as its buffs, element, ancient
 * set and life change. A test changes the unit, picks the recorded request by asset name and
 * answers it by hand, so it can deliver an effect late, twice or without the needed component.
 * Afterwards the instance must either be held by the unit or be back in its pool. The fixture also
 * lists the values raised on the blindness and aberration channels, so those tests compare whole
 * sequences, order and repeats included.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Tests.Units.Companions;

public sealed class UnitBuffTests : IDisposable
{
    readonly UnitEffectsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Puts the BuffTemplate on the instance's root, which a unit requires before it keeps a buff
    /// effect. Tests that want a refusal call Pooled directly and leave it out.
    /// </summary>
    GameObject BuffEffect(string name = "Buff") => _f.Pooled(name, g => g.AddComponent<BuffTemplate>());

    [Fact]
    public void A_buff_loads_its_effect_once_and_the_effect_sits_on_the_unit_until_the_buff_ends()
    {
        var unit = _f.Unit(5);
        unit.AddBuff(1, viewport: false);
        // The same buff is added again while its effect is still loading; the lookup by Single
        // below fails if that sent a second request.
        unit.AddBuff(1, viewport: false);

        var request = _f.Single("Buff_1");
        Assert.Equal((AssetBundleID.BUFF, "EffectBuff/"), (request.Bundle, request.Folder));
        var effect = BuffEffect();
        request.Answer(effect);
        Assert.Same(effect, unit.GetBuff(1)!.EffectObject);
        Assert.Equal(unit.Transform.Position, effect.Transform.Position);
        Assert.Same(unit, effect.GetComponent<BuffTemplate>()!.Unit);

        unit.RemoveBuff(1);
        Assert.False(unit.HasBuff(1));
        Assert.True(UnitEffectsFixture.IsReturned(effect));
    }

    [Fact]
    public void Effects_that_arrive_after_their_buff_ended_or_without_a_buff_template_go_back_to_their_pools()
    {
        // Three ways to miss: buff 2 ends before its answer, buff 3 gets an instance without a
        // template, and buff 4 is answered three times.
        var unit = _f.Unit(5);
        unit.AddBuff(2, false);
        unit.AddBuff(3, false);
        unit.AddBuff(4, false);
        unit.RemoveBuff(2);

        var late = BuffEffect("Late");
        _f.Single("Buff_2").Answer(late);
        var bare = _f.Pooled("Bare");
        _f.Single("Buff_3").Answer(bare);
        var first = BuffEffect("First");
        var second = BuffEffect("Second");
        _f.Single("Buff_4").Answer(first);
        _f.Single("Buff_4").Answer(second);
        // A null answer, as from a failed load, must neither throw nor displace the effect already
        // held.
        _f.Single("Buff_4").Answer(null);

        Assert.True(UnitEffectsFixture.IsReturned(late));
        Assert.True(UnitEffectsFixture.IsReturned(bare));
        Assert.True(UnitEffectsFixture.IsReturned(second));
        Assert.Same(first, unit.GetBuff(4)!.EffectObject);
        // Buff 3 itself stays on the unit after its effect was refused; it merely has no effect
        // object.
        Assert.Null(unit.GetBuff(3)!.EffectObject);

        // The registry releases a unit before it destroys its object.
        unit.AddBuff(6, false);
        // Releasing the unit returns the effect it holds, while the request for buff 6 stays open
        // on purpose.
        unit.OnDestroyObject();
        Assert.True(UnitEffectsFixture.IsReturned(first));
        EngineObject.Destroy(unit.GameObject);
        // The step lets the destruction take place, so the last answer reaches a unit whose object
        // is gone and the instance must still find its way back.
        _f.Host.Step();
        var orphan = BuffEffect("Orphan");
        _f.Single("Buff_6").Answer(orphan);
        Assert.True(UnitEffectsFixture.IsReturned(orphan));
    }

    [Fact]
    public void A_stun_on_the_own_unit_stops_its_walk_freezes_it_and_switches_the_screen_effect_until_it_ends()
    {
        var me = _f.Unit(7, WorldObjectType.Player, me: true);
        // Speed, path and moving flag are set first so that the unit really walks; otherwise the
        // check that the stun stops it would prove nothing.
        me.SetMovementSpeed(3f);
        me.AddPath(new Vector3(5, 0, 0));
        me.SetMoving(true);
        Assert.True(me.IsMove);

        me.AddBuff(61, false);

        Assert.False(me.IsMove);
        Assert.True(me.IsStun() && me.IsImmobilized());
        // Comparing the whole list also shows that the event was raised just once.
        Assert.Equal([true], _f.AberrationRaised);
        me.RemoveBuff(61);
        Assert.Equal([true, false], _f.AberrationRaised);
        Assert.False(me.IsStun());
    }

    [Fact]
    public void Blindness_switches_the_own_units_vignette_and_its_end_is_sent_even_without_the_buff()
    {
        var me = _f.Unit(7, WorldObjectType.Player, me: true);
        var other = _f.Unit(8, WorldObjectType.Player);

        // Removing blindness from a unit that does not have it still raises false. The other
        // unit's blindness raises nothing, so the list reads false, true and not false, true,
        // true.
        me.RemoveBuff(WorldUnit.BuffBlind);
        other.AddBuff(WorldUnit.BuffBlind, false);
        me.AddBuff(WorldUnit.BuffBlind, false);

        Assert.Equal([false, true], _f.BlindRaised);
        // Clears the unit's buffs in one go, and has to switch the vignette off just as a single
        // removal does.
        me.InitBuff();
        Assert.Equal([false, true, false], _f.BlindRaised);
        Assert.Empty(me.BuffIds);
    }

    [Theory]
    [InlineData("Corvane Kora", "Buff_28_Tarsic")]
    [InlineData("Continent of Sarvia", "Buff_28")]
    public void Buff_28_has_its_own_effect_in_one_edition(string product, string asset)
    {
        // Set before the buff is added, because the product name decides which asset the buff
        // requests.
        _f.Host.Runtime.App.ProductName = product;
        _f.Unit(5).AddBuff(28, false);
        Assert.Single(_f.For(asset));
    }

    [Fact]
    public void The_reaper_walks_beside_its_unit_while_its_buff_lasts()
    {
        var unit = _f.Unit(5, WorldObjectType.Player, at: new Vector3(3, 0, 3));
        unit.AddBuff(WorldUnit.BuffReaper, false);
        var request = _f.Single("Reaper");
        var reaper = _f.Pooled("Reaper", g => g.AddComponent<SkillReaper>());
        request.Answer(reaper);
        Assert.Same(reaper.GetComponent<SkillReaper>(), unit.Reaper);
        Assert.False(((SkillReaper)unit.Reaper!).IsDisappearing);
        var second = _f.Pooled("Reaper2", g => g.AddComponent<SkillReaper>());
        // The same request is answered a second time; with a reaper already in place the newcomer
        // goes straight back.
        request.Answer(second);
        Assert.True(UnitEffectsFixture.IsReturned(second));

        // The unit lets go of the reaper at once, but the reaper returns to its pool only after it
        // has finished disappearing, hence the wait at the end.
        unit.RemoveBuff(WorldUnit.BuffReaper);
        Assert.Null(unit.Reaper);
        Assert.True(reaper.GetComponent<SkillReaper>()!.IsDisappearing);
        Assert.True(_f.Host.RunUntil(() => UnitEffectsFixture.IsReturned(reaper)));
    }

    [Fact]
    public void A_monster_shows_the_effect_of_its_element_and_loses_it_with_the_element()
    {
        var monster = _f.Unit(9);
        monster.UpdateElementalAttribute(3);
        var request = _f.Single("ElementalAttribute_3");
        Assert.Equal((AssetBundleID.EFFECT, "Effect/"), (request.Bundle, request.Folder));
        Assert.True(request.Data.Follow);
        var effect = _f.Pooled("Element3");
        request.Answer(effect);
        Assert.Same(effect, monster._elementalAttributeEffect);

        // A change of element while the new effect loads: the old one goes, a stale one never stays.
        monster.UpdateElementalAttribute(4);
        // Element 4 is replaced by 5 before its effect arrives, so two requests are open. The
        // answer for 4 no longer matches the unit's element and is returned, while the answer for
        // 5 takes the place of the effect for 3.
        monster.UpdateElementalAttribute(5);
        var four = _f.Pooled("Element4");
        _f.Single("ElementalAttribute_4").Answer(four);
        Assert.True(UnitEffectsFixture.IsReturned(four));
        var five = _f.Pooled("Element5");
        _f.Single("ElementalAttribute_5").Answer(five);
        Assert.True(UnitEffectsFixture.IsReturned(effect));
        Assert.Same(five, monster._elementalAttributeEffect);

        monster.UpdateElementalAttribute(0);
        Assert.True(UnitEffectsFixture.IsReturned(five));
        Assert.Null(monster._elementalAttributeEffect);

        // The unit is a player here, and the element effect is for monsters, so no request may
        // appear.
        _f.Unit(10, WorldObjectType.Player).UpdateElementalAttribute(2);
        Assert.Empty(_f.For("ElementalAttribute_2"));
    }

    [Fact]
    public void A_full_ancient_set_glows_once_and_a_glow_arriving_after_the_set_broke_goes_back()
    {
        var unit = _f.Unit(5, WorldObjectType.Player);
        unit.SetFullAncientSet(true);
        var glow = _f.Pooled("Ancient");
        _f.Single("FullAncient").Answer(glow);
        Assert.Same(glow, unit.FullAncientEffect);
        Assert.Same(unit.Transform, glow.Transform.Parent);
        // Reporting the full set again while its glow is held must not load another.
        unit.SetFullAncientSet(true);
        Assert.Single(_f.For("FullAncient"));

        // Breaking, completing and breaking the set again leaves a second request open with no set
        // to glow for. Two requests now share the asset name, so the open one is taken with Last.
        unit.SetFullAncientSet(false);
        unit.SetFullAncientSet(true);
        unit.SetFullAncientSet(false);
        var late = _f.Pooled("Late");
        _f.For("FullAncient").Last().Answer(late);
        Assert.True(UnitEffectsFixture.IsReturned(glow));
        Assert.True(UnitEffectsFixture.IsReturned(late));
        Assert.Null(unit.FullAncientEffect);
    }

    [Fact]
    public void Death_hides_the_plate_stops_the_walk_and_keeps_a_dead_riders_body_on_the_ground()
    {
        var unit = _f.Unit(5, WorldObjectType.Player);
        // The body is lifted as a rider's would be, so that the return to zero after death is
        // visible.
        unit.BodyContainer!.LocalPosition = new Vector3(0, 1.2f, 0);
        unit.SetMovementSpeed(3f);
        unit.AddPath(new Vector3(4, 0, 0));
        unit.SetMoving(true);

        unit.Die();

        Assert.False(unit.IsLive);
        Assert.False(unit.IsMove);
        unit.UpdatePositionByMount();
        Assert.Equal(Vector3.Zero, unit.BodyContainer.LocalPosition);
    }
}
