using Client.Core;
using Engine;
using Sandbox.Content.Models;

using Game.Checks;

namespace Demos.Checks;

/// <summary>
/// Bare skinned figures for the terrain demo and the world bench: the sample skeleton with a class's
/// parts, or a monster model, animated by hand. They measure drawing, so they skip the unit view.
/// </summary>
internal static class TerrainDemoFigures
{
    public static readonly int PlayerWalk = Animator.StringToHash("Unk46");
    public static readonly int MonsterWalk = Animator.StringToHash("Walk");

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

    public static Animator? Monster(Transform parent, int model)
    {
        if (AssetManager.LoadObjectAsset(AssetBundleID.GetMonsterBundle(model), "Monster/", "Monster" + model, false) is not { } go)
            return null;
        go.Transform.SetParent(parent);
        return go.GetComponent<Animator>();
    }
}
