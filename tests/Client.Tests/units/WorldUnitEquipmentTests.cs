/*
 * Checks how a unit's equipment records become models: which requests go out, where the models are
 * attached, and when they return to their pools. Tests start from a fully built player, change
 * records with CreateEquipment, then answer the pending requests and count the models in use.
 * Records and models are separate: a record can exist while its model is pending or held back by
 * the display setting. Queries such as the book level read the record and need no model.
 */
using System.Numerics;
using Client.Units;
using Client.World;
using static Client.Tests.Units.UnitViewFixture;

namespace Client.Tests.Units;

public sealed class WorldUnitEquipmentTests : IDisposable
{
    readonly UnitViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Answers the skeleton and the class parts that follow it, so that whatever is pending
    /// afterwards was asked for by the test itself.
    /// </summary>
    WorldUnit BuiltPlayer(byte classId = 0x10)
    {
        var unit = _f.Player(classId);
        _f.AnswerAll();
        return unit;
    }

    static EquipmentData Item(ushort id, int slot, byte attributes = 0) => new() { ID = id, Slot = (byte)slot, Attributes = attributes };

    [Fact]
    public void The_same_item_twice_leaves_one_model_and_a_new_level_rebuilds_it_in_place()
    {
        var unit = BuiltPlayer();
        unit.CreateEquipment(Item(Sword, 0), false);
        // Building again while the first request is unanswered puts two requests for one slot in
        // flight. Answering the newest first makes the older one the surplus, and only one model
        // may stay in use.
        unit.BuildEquipment(unit.GetEquipmentData(0)!, false);
        Assert.Equal(2, _f.Pending.Count(r => r.Asset == "Sword01"));
        _f.AnswerAll(newestFirst: true);
        Assert.Equal(1, _f.InUse("Sword01"));

        var model = unit.GetEquipment(0);
        int before = _f.Requests.Count;
        // Only the attributes differ, so the shown model is kept: no request is added, the object
        // is the same, and the level reads 9.
        unit.CreateEquipment(Item(Sword, 0, attributes: 9), false);
        Assert.Equal(before, _f.Requests.Count);
        Assert.Same(model, unit.GetEquipment(0));
        Assert.Equal(9, unit.GetEquipmentLevel(0));
    }

    [Fact]
    public void Ammunition_unknown_items_and_an_empty_id_clear_the_slot_and_show_nothing()
    {
        var unit = BuiltPlayer();
        unit.CreateEquipment(Item(Bow, 0), false);
        _f.AnswerAll();
        Assert.NotNull(unit.GetEquipment(0));

        // The bow is worn first so that the arrow has something to clear. The two later ids meet
        // an empty slot and must leave it empty without asking for a model.
        foreach (var id in new[] { Arrow, (ushort)4000, WorldUnit.NoItem })
        {
            unit.CreateEquipment(Item(id, 0), false);
            Assert.Null(unit.GetEquipment(0));
            Assert.False(unit.IsEquipment(0));
        }
        Assert.Empty(_f.Pending);
        Assert.Equal(0, _f.InUse("Bow01"));
        // A slot past the last is ignored.
        unit.CreateEquipment(Item(Sword, 9), false);
        Assert.Empty(_f.Pending);
    }

    [Fact]
    public void With_equipment_display_for_the_own_character_only_another_player_keeps_its_class_parts()
    {
        ViewportManager.HandleEquipmentDisplay(1);
        var other = BuiltPlayer();
        // With setting 1 the armour of another player is recorded but not requested, and slot 3
        // keeps the part of class 1, rank-up 1, which is what id 0x10 stands for.
        other.CreateEquipment(Item(Armor, 3), false);
        Assert.DoesNotContain(_f.Pending, r => r.Asset == "Armor01");
        Assert.True(other.IsAttachment(AttachmentType.Base, 3, 1, 1));

        ViewportManager.HandleEquipmentDisplay(2);
        // The record was kept while it was not shown, so the slot number is enough to build it.
        // The armour then replaces the class part; both at once would overlap on the body.
        other.BuildEquipment(3);
        _f.AnswerAll();
        Assert.Equal(Armor, other.GetEquipment(3)!.ID);
        Assert.Null(other.GetAttachment(AttachmentType.Base, 3));

        // Taking the armour off brings the class part back.
        other.RemoveEquipment(3);
        _f.AnswerAll();
        Assert.True(other.IsAttachment(AttachmentType.Base, 3, 1, 1));
        Assert.Equal(0, _f.InUse("Armor01"));
    }

    [Fact]
    public void Wings_without_a_position_row_sit_at_the_default_place_on_the_wing_bone()
    {
        var unit = BuiltPlayer();
        unit.CreateEquipment(Item(Wings, 7), false);
        _f.AnswerAll();
        var wings = unit.GetEquipment(7)!.Transform;
        Assert.Same(unit.BoneStorage!.BoneWings, wings.Parent);
        Assert.Equal(new Vector3(-0.1f, -0.1f, 0f), wings.LocalPosition);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared. A limit of 0.999 allows a difference of about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(Engine.MathUtil.FromEulerDegrees(new Vector3(-90f, 0f, 90f)), wings.LocalRotation)) > 0.999f);
    }

    [Fact]
    public void A_whole_list_requests_every_model_and_the_queries_read_the_records()
    {
        var unit = BuiltPlayer();
        (ushort Id, int Slot)[] list = [(Sword, 0), (Book, 1), (Helm, 2), (Armor, 3), (Wings, 7)];
        foreach (var (id, slot) in list)
            unit.CreateEquipment(Item(id, slot, attributes: (byte)(slot == 1 ? 9 : 0)), true);
        // Nothing has been answered yet, so this also shows that one item does not wait for
        // another, and that requests follow the order of the list. The level, type and id below
        // therefore come from the records.
        Assert.Equal(["Sword01", "Book01", "Helm01", "Armor01", "Wings01"], _f.Pending.Select(r => r.Asset));
        Assert.Equal(9, unit.GetBookLevel());
        Assert.Equal(ItemKindSword, unit.GetEquipmentType(0));
        Assert.Equal(0, unit.GetEquipmentType(4));
        Assert.Equal(WorldUnit.NoItem, unit.GetEquipmentID(4));

        // A shield in the book's slot replaces the record, so the book level falls from 9 to 0.
        unit.CreateEquipment(Item(Shield, 1), false);
        Assert.Equal(0, unit.GetBookLevel());

        // Models answered after the unit was hidden go straight back.
        unit.SetVisibleStatus(false);
        _f.AnswerAll();
        Assert.Equal(0, _f.InUse());
    }

    const byte ItemKindSword = 1;
}
