/*
 * Checks how a unit's figure is put together from models that arrive later and in any order.
 * Loading asks for the skeleton or monster body first; for a player, the class parts and items
 * follow once the skeleton is there. The fixture holds each request until the test answers it, so
 * late, doubled, stale and empty answers can be played out exactly. A model that is no longer
 * wanted must return to its pool, which the tests check by counting the models in use. Class ids,
 * bone lookup and the skin channel are covered as well.
 */
using Client.Core;
using Client.Units;
using Engine;
using static Client.Tests.Units.UnitViewFixture;

namespace Client.Tests.Units;

public sealed class WorldUnitViewTests : IDisposable
{
    readonly UnitViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The order matters: it is the order in which the parts of slots 2 to 6 are requested for
    /// class 1, rank-up 1.
    /// </summary>
    static readonly string[] WardenParts = ["Base_Helm_Male_1", "Base_Armor_Male_1", "Base_Pant_Male_1", "Base_Glove_Male_1", "Base_Boot_Male_1"];

    [Fact]
    public void A_player_is_built_skeleton_first_then_class_parts_and_items_and_hiding_returns_every_model()
    {
        var unit = _f.Player(0x10);
        Assert.Equal(["player"], _f.Pending.Select(r => r.Asset));
        Assert.True(unit.InitialSoul!.ActiveSelf);

        // The parts are requested only now because they need the skeleton's bones. The placeholder
        // goes away with the skeleton, without waiting for the parts.
        _f.Answer(_f.PendingFor("player"));
        Assert.Equal(WardenParts, _f.Pending.Select(r => r.Asset));
        Assert.All(_f.Pending, r => Assert.Equal(AssetBundleID.GetCharacterBundle(1), r.Bundle));
        Assert.False(unit.InitialSoul.ActiveSelf);

        unit.CreateEquipment(new EquipmentData { ID = Sword, Slot = 0 }, false);
        Assert.Contains("Sword01", _f.Pending.Select(r => r.Asset));
        _f.AnswerAll();
        Assert.Equal([2, 3, 4, 5, 6], unit.GetAttachments(AttachmentType.Base)!.Keys);
        Assert.Equal(Sword, unit.GetEquipment(0)!.ID);
        Assert.Same(unit.BoneStorage!.BoneHandRight, unit.GetEquipment(0)!.Transform.Parent);
        // Seven models are one skeleton, five class parts and the sword.
        Assert.Equal(7, _f.InUse());

        unit.SetVisibleStatus(false);
        Assert.Equal(0, _f.InUse());
        Assert.Null(unit.GetAttachments(AttachmentType.Base));
        Assert.Null(unit.Animator);
        Assert.True(unit.InitialSoul.ActiveSelf);

        // Shown again it asks for the skeleton first, and the pools lend the same objects back.
        int before = _f.Requests.Count;
        unit.SetVisibleStatus(true);
        Assert.Equal(["player"], _f.Requests.Skip(before).Select(r => r.Asset));
        _f.AnswerAll();
        // The sword is asked for again although nobody wears it anew: hiding returns the models
        // but keeps the records.
        Assert.Equal(["player", .. WardenParts, "Sword01"], _f.Requests.Skip(before).Select(r => r.Asset));
        Assert.Equal(7, _f.InUse());
    }

    [Fact]
    public void Class_parts_answered_after_the_class_changed_go_back_and_the_last_class_wins()
    {
        var unit = _f.Player(0x10);
        _f.Answer(_f.PendingFor("player"));
        // A copy is needed because the pending list changes as soon as the class does; it is used
        // below to tell old requests from new ones.
        var warden = _f.Pending.ToList();

        unit.SetClass(0x23); // Ranger, master: a female figure
        unit.LoadModel();
        var ranger = _f.Pending.Except(warden).ToList();
        Assert.Equal(["Base_Helm_Female_2", "Base_Armor_Female_2", "Base_Pant_Female_2", "Base_Glove_Female_2", "Base_Boot_Female_2"],
            ranger.Select(r => r.Asset));

        // Newest answers first, the stale ones last.
        foreach (var r in ranger.AsEnumerable().Reverse()) _f.Answer(r);
        foreach (var r in warden) _f.Answer(r);

        var parts = unit.GetAttachments(AttachmentType.Base)!;
        Assert.All(parts.Values, p => Assert.Equal((2, 3), (p.Id, p.SubId)));
        Assert.Equal(0, _f.InUse("Base_Helm_Male_1"));
        // Six are the skeleton, which the change of class keeps, and five parts. The five stale
        // parts are back in their pools.
        Assert.Equal(6, _f.InUse());

        // Asking again with nothing changed asks for nothing.
        int before = _f.Requests.Count;
        unit.LoadClassModel();
        Assert.Equal(before, _f.Requests.Count);
    }

    [Fact]
    public void Surplus_skeletons_and_answers_for_a_unit_that_left_go_back_to_their_pools()
    {
        var unit = _f.Player(0x10);
        // A second load before the first answer sends a second skeleton request. The one answered
        // first is used, here the newer, and the other goes back.
        unit.LoadModel();
        var (first, second) = (_f.Requests[0], _f.Requests[1]);
        _f.Answer(second);
        _f.Answer(first);
        Assert.Equal(1, _f.InUse("player"));

        var other = _f.Player(0x40);
        // The request is kept from before the unit goes, and answered after the step that
        // completes the removal. The single skeleton still in use belongs to the first unit.
        var pending = _f.PendingFor("player");
        other.OnDestroyObject();
        Engine.EngineObject.Destroy(other.GameObject);
        _f.Host.Step();
        _f.Answer(pending);
        Assert.Equal(1, _f.InUse("player"));
    }

    [Fact]
    public void A_monster_whose_model_changed_shows_no_body_until_the_new_one_arrives_and_the_late_old_one_goes_back()
    {
        var unit = _f.Monster(2);
        var wolf = _f.PendingFor("Monster2");
        Assert.Equal(AssetBundleID.GetMonsterBundle(2), wolf.Bundle);

        // The id changes while the first body is still on its way, so two requests are open. An
        // arriving body is kept only if it matches the current id, whatever the order of arrival.
        unit.SetBodyModel(60);
        unit.LoadModel();
        var spider = _f.PendingFor("Monster60");
        _f.Answer(spider);
        Assert.Equal((ushort)60, unit._bodyModel!.Id);
        Assert.NotNull(unit.Animator);
        Assert.NotNull(unit.BoneStorage!.BoneHandRight);

        _f.Answer(wolf);
        Assert.Equal((ushort)60, unit._bodyModel!.Id);
        Assert.Equal(1, _f.InUse());

        // The shown model is dropped at the next step of the assembly once the id moves on.
        unit.SetBodyModel(2);
        unit.LoadModel();
        // The old body is gone before the new request is answered, so the unit never shows a body
        // that does not match its id.
        Assert.Null(unit._bodyModel);
        Assert.Equal(0, _f.InUse());
    }

    [Fact]
    public void Missing_models_or_a_skeleton_without_its_reference_leave_the_placeholder_and_throw_nothing()
    {
        var unit = _f.Player(0x10);
        // A null answer stands for a model that could not be loaded. The unit stays usable, and
        // LoadModel below asks again.
        _f.Answer(_f.PendingFor("player"), null);
        Assert.True(unit.InitialSoul!.ActiveSelf);

        // An object without components plays a skeleton that lacks its reference; it must be
        // turned down just like a missing one.
        var bare = new GameObject("player", unit.GameObject.Scene);
        unit.LoadModel();
        _f.Answer(_f.PendingFor("player"), bare);
        Assert.Null(unit.Animator);
        Assert.True(unit.InitialSoul.ActiveSelf);

        var monster = _f.Monster(7);
        _f.Answer(_f.PendingFor("Monster7"), null);
        Assert.Null(monster._bodyModel);
        Assert.True(monster.InitialSoul!.ActiveSelf);
    }

    /// <summary>
    /// The upper digit of the id is the base class. Lower digits 0, 1, 3 and 4 give rank-up 1, 2, 3
    /// and 4, so the rank-up is not simply the digit plus one. With meldra the asset number is the
    /// base class plus one in two digits, preceded by the rank-up unless that is 1: 0x91 gives 2
    /// and 10, so "ArmorClass210" from bundle 10, and 0x00 gives "ArmorClass01".
    /// </summary>
    [Theory]
    [InlineData((byte)0x23, false, 2, 3, false, "Base_Armor_Female_2", 2)]
    [InlineData((byte)0x93, false, 9, 3, false, "Base_Armor_Female_9", 9)]
    [InlineData((byte)0x91, true, 9, 2, false, "ArmorClass210", 10)]
    [InlineData((byte)0x00, true, 0, 1, true, "ArmorClass01", 1)]
    [InlineData((byte)0x04, true, 0, 4, true, "ArmorClass401", 1)]
    public void Class_ids_give_base_class_rank_up_figure_and_part_names(byte classId, bool meldra, int baseClass, int rankUp, bool male,
        string armour, int bundleClass)
    {
        var unit = _f.Player(classId, visible: false);
        Assert.Equal((baseClass, rankUp, male), (unit.BaseClass, unit.RankUp, unit.IsMaleOrFemale));
        var (bundle, _, asset) = WorldUnit.ClassPartAsset(3, unit.BaseClass, unit.RankUp, meldra);
        Assert.Equal((AssetBundleID.GetCharacterBundle(bundleClass), armour), (bundle, asset));
    }

    [Fact]
    public void Bones_by_slot_answer_only_the_hands_wings_and_pet_point()
    {
        var unit = _f.Player(0x10);
        // No bone can be given before the skeleton is there, so callers must expect null even for
        // a hand.
        Assert.Null(unit.GetBone(0));
        _f.Answer(_f.PendingFor("player"));
        Assert.Equal("knife_gdf", unit.GetBone(0)!.GameObject.Name);
        Assert.Equal("hand_bofdgne01", unit.GetBone(1)!.GameObject.Name);
        Assert.Null(unit.GetBone(2));
    }

    [Fact]
    public void The_skin_channel_hears_only_a_changed_body_model_of_the_own_unit()
    {
        var channel = new UshortEventChannelSO();
        var heard = new List<ushort>();
        channel.OnEventRaised += heard.Add;
        var unit = _f.Monster(2, visible: false);
        // Passes the unit's own placeholder back in, so that only the channel is new.
        unit.Wire(unit.InitialSoul, channel);
        unit.SetBodyModel(5);
        Assert.Empty(heard);

        Client.Units.UserManager.Instance.Index = unit.ID;
        // The model is already 5, so this raises nothing. Then 9 is heard once, and its repetition
        // is not.
        unit.SetBodyModel(5);
        unit.SetBodyModel(9);
        unit.SetBodyModel(9);
        Assert.Equal([(ushort)9], heard);
        // Without a row in the model table an id is its own model.
        Assert.Equal((ushort)9, unit.BodyModelId);
    }

    [Fact]
    public void Removing_a_built_unit_as_the_registry_does_gives_its_models_back_before_its_object_goes()
    {
        var unit = _f.Player(0x10);
        unit.CreateEquipment(new EquipmentData { ID = Sword, Slot = 0 }, false);
        _f.AnswerAll();
        // Taken while all seven models are lent out. The same count after their return, and after
        // the next unit is built, shows that no model was lost or made in addition.
        int pooled = _f.Pooled();
        Assert.Equal(7, _f.InUse());

        // The order matters: models hang below the unit's object, so they must go back to their
        // pools before that object is destroyed, or they would go with it.
        unit.OnDestroyObject();
        EngineObject.Destroy(unit.GameObject);
        _f.Host.Step();
        Assert.Equal(0, _f.InUse());
        Assert.Equal(pooled, _f.Pooled());

        // The pools lend the same objects to the next unit.
        _f.Player(0x10);
        _f.AnswerAll();
        Assert.Equal(pooled, _f.Pooled());
    }
}
