using Client;
using Client.Core;
using Client.Data;
using Client.Units;
using Engine;
using Engine.Content;
using Sandbox.Content.Models;

namespace Demos.Demo;

/// <summary>
/// Gives the units demo the sample model bundles (generated in memory, the same bytes the Sandbox
/// serves, registered as loaded bundles) and the item rows of the sample worn items, so unit views
/// build their figures through the asset loader and the pools the way the game does.
/// </summary>
internal static class UnitsDemoContent
{
    public static void Register()
    {
        RegisterModelBundles();
        FileReader.TextSource = static (bundle, _, file) => bundle != FileReader.DatabaseBundle ? null : file switch
        {
            "Item" or "ItemEquipment" => "// " + file + "\n" + EquipmentSample.ExtraRows(file),
            _ => null,
        };
        DatabaseManager.LoadItemInfo();
        DatabaseManager.LoadItemEquipment();
    }

    /// <summary>The sample model bundles as loaded bundles, as the update check leaves them.</summary>
    public static void RegisterModelBundles()
    {
        foreach (var (name, bytes) in UnitContent.Bundles())
            if (AssetManager.GetAssetBundle(name) is null)
                AssetManager.AddAssetBundle(name, new ContentBundle(name, BundleArchive.Open(new MemoryStream(bytes), name)));
    }

    public static GameObject? Prop(string asset) => AssetManager.LoadObjectAsset(UnitContent.PropsBundle, "Props/", asset, false);

    public static Texture? TerrainTexture(string name) =>
        AssetManager.GetAssetBundle(UnitContent.TerrainBundle)?.LoadAsset<TextureData>(name)?.Texture;
}
