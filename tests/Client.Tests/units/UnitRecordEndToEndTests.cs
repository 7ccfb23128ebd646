/*
 * Feeds unit records through the real loading path and checks the assembled result. The
 * constructor prepares what that path needs: item tables, a host, an asset loader and the sample
 * bundles. A test then makes a unit from a template, loads a record into it and runs frames until
 * its models have arrived, since loading goes on in the background. Only after that wait do the
 * checks on bones, containers and names mean anything.
 */
using Client.Core;
using Client.Data;
using Client.Tests.Data;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Sandbox.Content.Models;

namespace Client.Tests.Units;

/// <summary>Records of the own character and of a monster assembled from the sample bundles through
/// the built-in unit objects, the real asset loader and its pools.</summary>
public sealed class UnitRecordEndToEndTests : IDisposable
{
    readonly TableSet _tables;
    readonly HeadlessHost _host;

    public UnitRecordEndToEndTests()
    {
        // The sample rows must be in the tables before the two load calls below read them; without
        // them the sample item ids would be unknown.
        _tables = new TableSet().With("Item", EquipmentSample.ExtraRows("Item")).With("ItemEquipment", EquipmentSample.ExtraRows("ItemEquipment"));
        DatabaseManager.LoadItemInfo();
        DatabaseManager.LoadItemEquipment();
        _host = HeadlessHost.Create();
        // Bundle assets are read off the main thread: each frame waits for them.
        _host.WaitForBackgroundWork();
        // The loader gets its channel while it is being added, so it is wired before the first
        // request.
        _host.CreateObject("AssetLoader").AddComponent<AssetLoader>(l => l.Wire(_host.Channel(ServiceChannels.AssetLoader)));
        foreach (var (name, bytes) in UnitContent.Bundles())
            AssetManager.AddAssetBundle(name, new ContentBundle(name, BundleArchive.Open(new MemoryStream(bytes), name)));
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void The_own_characters_record_assembles_its_class_body_and_worn_items_on_the_shared_skeleton()
    {
        // The same number as the unit made below, which makes that unit the player's own.
        UserManager.Instance.Index = 7;
        var me = UnitRecords.Make<WorldPlayer>(UnitTemplates.Player, 7);
        me.Load(UnitRecords.Read(UnitRecords.Player(classId: 0x10, name: "tester")));
        me.CreateEquipment(new EquipmentData { ID = EquipmentSample.Sword.Id, Slot = 0 }, false);
        me.CreateEquipment(new EquipmentData { ID = EquipmentSample.Armor.Id, Slot = 3 }, false);

        // Waits for the four base parts and both items together, because they may arrive in
        // different frames; 20 limits the wait.
        Assert.True(_host.RunUntil(() => me.GetAttachments(AttachmentType.Base) is { Count: 4 } && me.GetEquipment(0) is not null
            && me.GetEquipment(3) is not null, 20), "the body was not assembled");
        Assert.NotNull(me.Animator);
        // The initial soul object is what the unit has before its body arrives, and it must be
        // hidden afterwards.
        Assert.False(me.InitialSoul!.ActiveSelf);
        // The worn armour belongs to slot 3 and is found through GetEquipment, so 3 is missing
        // among the base parts.
        Assert.Equal([2, 4, 5, 6], me.GetAttachments(AttachmentType.Base)!.Keys);
        // Every skinned part hangs in the body container and is bound to the skeleton's bones.
        var skins = me.BodyContainer!.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>();
        // Four base parts and the armour make five; further skinned parts are allowed.
        Assert.True(skins.Count >= 5);
        var spine = me.Animator!.FindBone(PlayerSample.Spine1)!;
        // Parts that do not name this bone are left out, as a lookup in their list would give -1.
        Assert.All(skins.Where(s => s.BoneNames.Contains(PlayerSample.Spine1)),
            s => Assert.Same(spine, s.Bones[Array.IndexOf(s.BoneNames, PlayerSample.Spine1)]));
        Assert.Equal("tester", me.Name3D!.NameLine);
    }

    [Fact]
    public void A_monster_record_brings_its_body_model_with_its_own_bones()
    {
        var wolf = UnitRecords.Make<WorldCreature>(UnitTemplates.Monster, 40);
        wolf.Load(UnitRecords.Read(UnitRecords.Creature(creatureId: MonsterSample.BeastModel, scale: 1.2f)));
        Assert.True(_host.RunUntil(() => wolf.Animator is not null, 20), $"the body model did not arrive");
        Assert.False(wolf.InitialSoul!.ActiveSelf);
        // The root bone has to move from the initial soul object to the loaded model; otherwise
        // the unit would still hang on the hidden one.
        Assert.NotSame(wolf.InitialSoul.Transform, wolf.RootBone);
        Assert.Same(wolf.BodyContainer, wolf._bodyModel!.Model!.Transform.Parent);
    }
}
