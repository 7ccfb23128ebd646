using Client.Core;
using Engine;
using Engine.Content;
using Sandbox.Content.Models;

namespace Game.Demo;

/// <summary>
/// Gives the units demo the sample model bundles: generated in memory (the same bytes the
/// Sandbox serves) and registered as loaded bundles, so units come from bundle templates the way
/// the game loads them.
/// </summary>
internal static class UnitsDemoContent
{
    public static void Register()
    {
        foreach (var (name, bytes) in UnitContent.Bundles())
            if (AssetManager.GetAssetBundle(name) is null)
                AssetManager.AddAssetBundle(name, new ContentBundle(name, BundleArchive.Open(new MemoryStream(bytes), name)));
    }

    /// <summary>A player figure: the shared skeleton with the five parts of a class bound to it by bone name.</summary>
    public static Animator? Player(Transform parent, int baseClass)
    {
        if (AssetManager.LoadObjectAsset(AssetBundleID.PLAYER, "Player/", "player", false) is not { } skeleton)
            return null;
        skeleton.Transform.SetParent(parent);
        var animator = skeleton.GetComponent<Animator>()!;
        for (int part = 0; part < PlayerSample.PartNames.Length; part++)
        {
            var asset = PlayerSample.PartAsset(baseClass, part);
            if (AssetManager.LoadObjectAsset(AssetBundleID.GetCharacterBundle(baseClass), "Player/SkinsNew/", asset, false) is not { } model)
                continue;
            model.Transform.SetParent(parent);
            foreach (var skin in model.GetComponentsInChildren<SkinnedMeshRenderer>())
                skin.BindTo(animator);
        }
        return animator;
    }

    /// <summary>A weapon model placed at a bone of the skeleton by name, with the look of its attribute byte (level glow).</summary>
    public static GameObject? Weapon(Animator skeleton, string bone, string itemBundle, string asset, byte attributes = 0)
    {
        if (skeleton.FindBone(bone) is not { } at || AssetManager.LoadObjectAsset(itemBundle, "Items/", asset, false) is not { } weapon)
            return null;
        weapon.Transform.SetParent(at);
        weapon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        weapon.Transform.LocalEulerAngles = new System.Numerics.Vector3(90f, 0f, 0f);
        weapon.GetComponent<Client.Units.Equipment>()?.Build(0, attributes, false, false);
        return weapon;
    }

    public static Animator? Monster(Transform parent, int model)
    {
        var asset = "Monster" + model;
        if (AssetManager.LoadObjectAsset(AssetBundleID.GetMonsterBundle(model), "Monster/", asset, false) is not { } go)
            return null;
        go.Transform.SetParent(parent);
        return go.GetComponent<Animator>();
    }

    public static GameObject? Prop(string asset) => AssetManager.LoadObjectAsset(UnitContent.PropsBundle, "Props/", asset, false);

    public static Texture? TerrainTexture(string name) =>
        AssetManager.GetAssetBundle(UnitContent.TerrainBundle)?.LoadAsset<TextureData>(name)?.Texture;
}
