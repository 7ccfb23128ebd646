/*
 * Generates the sample bundles in memory and turns their templates into live objects, to check the
 * components that equipment and skeleton depend on. A bundle name goes through Open and an asset
 * name through Make, and the tests then build equipment on the resulting object or remap its
 * bones. The database test takes another road: it writes a bundle to a temporary folder and loads
 * it through the static AssetManager and DatabaseManager, so it has to empty both again. xUnit
 * creates a new instance per test, so the client start and the headless host in the constructor
 * come before each one.
 */
using Client.Core;
using Client.Units;
using Engine;
using Engine.Content;
using Client.Data;
using Client.Login;
using Sandbox.Content;
using Sandbox.Content.Models;

namespace Client.Tests.Units;

/// <summary>The sample item models and the player skeleton, instantiated as the unit view does.</summary>
public sealed class SampleEquipmentBundleTests : IDisposable
{
    readonly HeadlessHost _host;

    public SampleEquipmentBundleTests()
    {
        TestClient.Start();
        _host = HeadlessHost.Create();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// Generates the bundles anew and picks one by name; First throws when no bundle has that name.
    /// The caller owns the result and disposes it.
    /// </summary>
    static ContentBundle Open(string name) =>
        new(name, BundleArchive.Open(new MemoryStream(UnitContent.Bundles().First(b => b.Name == name).Content), name));

    static GameObject Make(ContentBundle bundle, string asset)
    {
        var go = ObjectTemplateAsset.Load(bundle, asset)!.Instantiate()!;
        go.SetActive(true);
        return go;
    }

    [Fact]
    public void Every_slot_has_a_sample_item_whose_model_carries_its_equipment()
    {
        // Distinct lets several items share a slot, but the sorted slots must be exactly 0 to 7: a
        // gap or a slot 8 breaks the equality.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => (byte)i), EquipmentSample.Items.Select(i => i.Slot).Distinct().Order());
        foreach (var item in EquipmentSample.Items)
        {
            using var bundle = Open(item.Bundle);
            var model = Make(bundle, item.Asset);
            var equipment = model.GetComponent<Equipment>();
            Assert.NotNull(equipment);
            // LevelMaterials is read after Build, with the same level argument that makes the
            // armour glow in the next test.
            equipment!.Build(item.Id, 0x2D, false, false);
            Assert.NotEmpty(equipment.LevelMaterials);
            // Holds in both directions: a skinned item must have a BoneRemap, and a rigid one must
            // not.
            Assert.Equal(item.Skinned, model.GetComponent<BoneRemap>() is not null);
        }
    }

    [Fact]
    public void Armour_binds_to_the_player_skeleton_and_a_high_level_glows()
    {
        using var player = Open(AssetBundleID.PLAYER);
        var skeleton = Make(player, "player");
        var storage = skeleton.GetComponent<BoneStorage>()!;
        // Slot bone 0 is the right hand and 1 the left; swapping them would put items in the wrong
        // hand.
        Assert.Equal(PlayerSample.RightHandPoint, storage.GetSlotBone(0)!.GameObject.Name);
        Assert.Equal(PlayerSample.LeftHandPoint, storage.GetSlotBone(1)!.GameObject.Name);
        Assert.Equal(PlayerSample.WeaponRest, storage.WeaponRest!.GameObject.Name);
        var reference = skeleton.GetComponent<BoneReference>()!;

        using var items = Open(EquipmentSample.Armor.Bundle);
        var armour = Make(items, EquipmentSample.Armor.Asset);
        var remap = armour.GetComponent<BoneRemap>()!;
        // Has to run before skin.Bones is read, since it points the armour at the skeleton's
        // bones. BoneNames and Bones run parallel, so the index of a name in one finds its bone in
        // the other.
        remap.RemapBones(reference);
        var skin = armour.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.Same(reference.GetBone(PlayerSample.Spine1), skin.Bones[Array.IndexOf(skin.BoneNames, PlayerSample.Spine1)]);

        var equipment = armour.GetComponent<Equipment>()!;
        equipment.Build(EquipmentSample.Armor.Id, 3, false, false);
        // Read between two builds of the same component, so the level argument, 3 and then 0x2D,
        // is the one input that differs.
        var plain = equipment.LevelMaterials[0].Material.Surface;
        equipment.Build(EquipmentSample.Armor.Id, 0x2D, false, false);
        var bright = equipment.LevelMaterials[0].Material.Surface;
        // The glow sits in the W part of the rim: zero at the low level, positive at the high one,
        // while the base colour stays equal.
        Assert.Equal(0f, plain.Rim.W);
        Assert.True(bright.Rim.W > 0f);
        Assert.Equal(plain.Color, bright.Color);
    }

    [Fact]
    public void The_generated_database_names_the_sample_items_and_creatures_without_a_broken_table()
    {
        var folder = Directory.CreateTempSubdirectory("unitsa-db").FullName;
        try
        {
            BundleGenerator.Generate(folder);
            var path = Path.Combine(folder, FileReader.DatabaseBundle);
            // The file is read whole into memory, so no handle on it is left open when the folder
            // is deleted at the end.
            AssetManager.AddAssetBundle(FileReader.DatabaseBundle,
                new ContentBundle(FileReader.DatabaseBundle, BundleArchive.Open(new MemoryStream(File.ReadAllBytes(path)), FileReader.DatabaseBundle)));
            var corrupted = new List<string>();
            // Set before Load, because a table reported as broken during loading would otherwise
            // go unrecorded and the empty list would prove nothing.
            DatabaseManager.CorruptedFile = (_, file, _) => corrupted.Add(file);
            DatabaseManager.Load();
            var monsters = new MonsterManager();
            monsters.Init();
            Assert.Empty(corrupted);
            foreach (var item in EquipmentSample.Items)
            {
                var path2 = ItemManager.GetModelPath(item.Id, item.Slot, male: true);
                Assert.Equal((item.Bundle, "Items/", item.Asset), path2);
                Assert.Equal(item.Kind2, DatabaseManager.GetItemInfo(item.Id)!.Kind2);
            }
            Assert.Equal(SampleMonsters.SpiderModel, monsters.GetModel(SampleMonsters.SpiderQueen));
            Assert.Equal(1.35f, monsters.GetScale(SampleMonsters.DireWolf));
        }
        finally
        {
            // Both managers are static: without this, the bundle and its rows would stay behind
            // for later tests. It stands in the finally block so that a failed assertion still
            // cleans up.
            AssetManager.UnloadAssetBundle(FileReader.DatabaseBundle, true);
            DatabaseManager.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }
}
