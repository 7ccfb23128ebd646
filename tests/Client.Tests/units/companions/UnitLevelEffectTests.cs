/*
 * Checks the glows a WorldUnit shows for upgraded equipment: one group for a whole set, chosen by
 * its lowest level, and one for single items from level 15. Wearing writes the items directly into
 * the unit's equipment data, and a test then calls the matching update method to make the unit
 * compare levels with the glows it holds. The resulting requests are answered by hand, so a glow
 * can arrive after the level that asked for it has gone. After changing an item a test must call
 * the update again before it checks the outcome.
 */
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units.Companions;

public sealed class UnitLevelEffectTests : IDisposable
{
    readonly UnitEffectsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds an item whose id is 7 * 512 plus the slot, so slot 3 gives 3587, and whose level goes
    /// into Attributes unchanged.
    /// </summary>
    static EquipmentData Worn(int slot, int level) => new() { ID = (ushort)(7 * 512 + slot), Attributes = (byte)level, Slot = (byte)slot };

    /// <summary>
    /// Makes a player of the given class wearing the given slot and level pairs. The class sits in
    /// the upper four bits, so 6 is passed on as 96. Slots not listed keep what Init left there.
    /// </summary>
    WorldUnit Wearing(byte baseClass, params (int Slot, int Level)[] items)
    {
        var unit = _f.Unit(3, WorldObjectType.Player);
        unit.SetClass((byte)(baseClass << 4));
        foreach (var (slot, level) in items)
            unit._equipmentData[slot] = Worn(slot, level);
        return unit;
    }

    [Theory]
    [InlineData(6, new[] { 10, 11 })]
    [InlineData(3, new[] { 10, 11 })]
    [InlineData(1, new int[0])]
    public void Four_pieces_make_a_set_only_for_the_classes_without_a_helm(byte baseClass, int[] shown)
    {
        // Slot 2, the helm, is left empty. For classes 6 and 3 the other four pieces are a set
        // with lowest level 11, which gives the glows 10 and 11. For class 1 the set is incomplete
        // and its level counts as 0.
        var unit = Wearing(baseClass, (3, 12), (4, 11), (5, 12), (6, 12));

        unit.UpdateEquipmentSetLevelEffect();

        Assert.Equal(shown.Select(l => "SetLevel" + l), _f.Requests.Select(r => r.Asset));
        Assert.Equal(shown.Length == 0 ? 0 : 11, unit.GetEquipmentSetMinLevel());
    }

    [Fact]
    public void A_set_at_level_12_glows_three_times_and_a_glow_arriving_after_the_set_broke_goes_back()
    {
        // The lowest piece decides: one item at 13 among items at 12 still makes a level 12 set,
        // with one glow each for 10, 11 and 12.
        var unit = Wearing(1, (2, 12), (3, 12), (4, 12), (5, 13), (6, 12));
        unit.UpdateEquipmentSetLevelEffect();
        Assert.Equal(["SetLevel10", "SetLevel11", "SetLevel12"], _f.Requests.Select(r => r.Asset));
        var ten = _f.Pooled("Ten");
        _f.Single("SetLevel10").Answer(ten);
        Assert.Same(ten, unit.GetEquipmentSetLevelEffect(10));
        Assert.Same(unit.BodyContainer, ten.Transform.Parent);

        // One piece drops to 10, so the set does too. The glow for 10 stays, while the one for 11,
        // still loading, is refused when it arrives.
        unit._equipmentData[4] = Worn(4, 10);
        unit.UpdateEquipmentSetLevelEffect();
        var eleven = _f.Pooled("Eleven");
        _f.Single("SetLevel11").Answer(eleven);
        Assert.True(UnitEffectsFixture.IsReturned(eleven));
        Assert.Same(ten, unit.GetEquipmentSetLevelEffect(10));

        // With visual effects switched off, the next update gives back even the glow that the
        // set's level would allow.
        EquipmentManager.UpdateVisualEffect(false);
        unit.UpdateEquipmentSetLevelEffect();
        Assert.True(UnitEffectsFixture.IsReturned(ten));
        Assert.Null(unit.GetEquipmentSetLevelEffect(10));
    }

    [Fact]
    public void An_item_below_level_15_or_without_its_model_shows_no_level_glow()
    {
        // Slot 3 is one level short and slot 4 has the level but no model attached, so neither may
        // ask for a glow.
        var unit = Wearing(1, (3, 14), (4, 15));
        unit.UpdateEquipmentLevelEffect();
        Assert.Empty(_f.Requests);

        var model = _f.Pooled("Pants", g => g.AddComponent<Equipment>());
        // With a model attached slot 4 qualifies and asks for a left and a right glow; slot 3 at
        // level 14 still adds nothing.
        unit.AddAttachment(AttachmentType.Equipment, 4, new AttachmentData { Model = model, Type = AttachmentType.Equipment, Equipment = model.GetComponent<Equipment>() });
        unit.UpdateEquipmentLevelEffect();
        Assert.Equal(["ItemLevel_PantLeft", "ItemLevel_PantRight"], _f.Requests.Select(r => r.Asset));
        Assert.All(_f.Requests, r => Assert.Equal(("effect_item", "EffectItem/"), (r.Bundle, r.Folder)));

        // A body without level points keeps the glow off.
        var glow = _f.Pooled("Glow");
        _f.Requests[0].Answer(glow);
        Assert.True(UnitEffectsFixture.IsReturned(glow));
        Assert.Null(unit.GetEquipmentLevelEffects(4));
    }

    [Fact]
    public void An_armour_at_level_15_glows_on_both_its_points_and_lowering_it_to_14_removes_both()
    {
        var unit = Wearing(1, (3, 15));
        var bones = unit.GameObject.AddComponent<BoneStorage>();
        // Eleven points, numbered by their list index; the armour's left glow belongs on point 1
        // and its right glow on point 2.
        var points = Enumerable.Range(0, 11).Select(i => (Transform?)_f.Host.CreateObject("Point" + i).Transform).ToList();
        bones.SetLevelEffectPoints(points);
        unit._boneStorage = bones;
        var model = _f.Pooled("Armor", g => g.AddComponent<Equipment>());
        unit.AddAttachment(AttachmentType.Equipment, 3, new AttachmentData { Model = model, Type = AttachmentType.Equipment, Equipment = model.GetComponent<Equipment>() });

        unit.UpdateEquipmentLevelEffect(3);
        Assert.Equal(["ItemLevel_ArmorLeft", "ItemLevel_ArmorRight"], _f.Requests.Select(r => r.Asset));
        var left = _f.Pooled("Left");
        var right = _f.Pooled("Right");
        _f.Single("ItemLevel_ArmorLeft").Answer(left);
        _f.Single("ItemLevel_ArmorRight").Answer(right);
        Assert.Same(points[1], left.Transform.Parent);
        Assert.Same(points[2], right.Transform.Parent);
        Assert.Equal(2, unit.GetEquipmentLevelEffects(3)!.Count);
        // This call goes over the worn items again and must leave glows already in place alone, so
        // the count stays at two.
        unit.UpdateEquipmentLevelEffect();
        Assert.Equal(2, _f.Requests.Count);

        unit._equipmentData[3] = Worn(3, 14);
        unit.UpdateEquipmentLevelEffect(3);
        Assert.True(UnitEffectsFixture.IsReturned(left) && UnitEffectsFixture.IsReturned(right));
        Assert.Null(unit.GetEquipmentLevelEffects(3));
    }
}
