using Client.Core;
using Client.Data;
using Client.Units;
using Engine;
using Engine.Content;
using Sandbox.Content.Models;

namespace Game.Demo;

/// <summary>
/// Gives the units demo the sample model bundles (generated in memory, the same bytes the Sandbox
/// serves, registered as loaded bundles) and the item rows of its weapons, so unit views build
/// their figures through the asset loader and the pools the way the game does. The sample
/// templates do not carry the bone and item-model components yet; the demo adds them to each
/// instance the first time it arrives (pooled instances keep them).
/// </summary>
internal static class UnitsDemoContent
{
    public static readonly ushort Sword = Item.Get(0, 0), Bow = Item.Get(4, 0), Staff = Item.Get(5, 0);

    // Group, index, model file, level, kinds 1 to 3, two-handed: the three sample weapons.
    const string ItemTable = "// Item\n0\t0\tSword01\t0\t0\t1\t0\t0\n4\t0\tBow01\t0\t0\t8\t0\t1\n5\t0\tStaff01\t0\t0\t12\t0\t1\n";

    public static void Register()
    {
        foreach (var (name, bytes) in UnitContent.Bundles())
            if (AssetManager.GetAssetBundle(name) is null)
                AssetManager.AddAssetBundle(name, new ContentBundle(name, BundleArchive.Open(new MemoryStream(bytes), name)));
        FileReader.TextSource = static (bundle, _, file) => bundle == FileReader.DatabaseBundle && file == "Item" ? ItemTable : null;
        DatabaseManager.LoadItemInfo();
        UnitModelSource.Load = static (bundle, folder, asset, callback, data) =>
            RCManagerAsync.LoadObjectAsset(bundle, folder, asset, (instance, payload) =>
            {
                if (instance is not null)
                    Dress(instance, folder);
                callback(instance, payload);
            }, data);
    }

    static void Dress(GameObject instance, string folder)
    {
        switch (folder)
        {
            case "Player/" when instance.GetComponent<BoneReference>() is null:
                instance.AddComponent<BoneReference>();
                var bones = instance.AddComponent<BoneStorage>();
                bones.Root = ObjectUtil.FindChildNode(instance.Transform, PlayerSample.Root);
                bones.BoneHandRight = ObjectUtil.FindChildNode(instance.Transform, PlayerSample.RightHandPoint);
                bones.BoneHandLeft = ObjectUtil.FindChildNode(instance.Transform, PlayerSample.LeftHandPoint);
                bones.BoneWings = ObjectUtil.FindChildNode(instance.Transform, PlayerSample.Spine1);
                bones.WeaponRest = ObjectUtil.FindChildNode(instance.Transform, PlayerSample.WeaponRest);
                break;
            case "Player/SkinsNew/" when instance.GetComponent<BoneRemap>() is null:
                instance.AddComponent<BoneRemap>();
                break;
            case "Items/" when instance.GetComponent<Equipment>() is null:
                instance.AddComponent<Equipment>();
                break;
        }
    }

    public static GameObject? Prop(string asset) => AssetManager.LoadObjectAsset(UnitContent.PropsBundle, "Props/", asset, false);

    public static Texture? TerrainTexture(string name) =>
        AssetManager.GetAssetBundle(UnitContent.TerrainBundle)?.LoadAsset<TextureData>(name)?.Texture;
}
