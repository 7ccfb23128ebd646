using System.Numerics;
using Client;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;
using Game.Checks;
using Sandbox.Content.Models;

namespace Demos.Demo;

/// <summary>
/// Companions and unit effects from the sample bundles: two riders on a horse and a direwolf
/// riding a ring, the companion creature walking after the first, a shadow hawk roaming over the
/// second, and a standing figure with buff glows, a stun and the full-ancient glow. The unit views
/// are the game's own; only the mount answer is handed over at once, as the demo has no item table.
/// </summary>
public sealed class CompanionsDemoScene : ISceneBuilder
{
    public int SceneId => 117;
    public string SceneName => "CompanionsDemo";

    public void Build(Scene scene, SceneContext context)
    {
        UnitsDemoContent.Register();
        scene.CreateObject("AssetLoader").AddComponent<AssetLoader>(l => l.Wire(context.Channel(ServiceChannels.AssetLoader)));
        var camera = CheckScenery.AddCamera(scene, new Vector3(0f, 4.6f, 9.5f), new Vector3(0f, 0.9f, 0.5f));
        camera.BackgroundColor = new Color(0.55f, 0.66f, 0.78f);
        camera.FarClip = 120f;
        CheckScenery.AddLights(scene);
        var centre = scene.CreateObject("ArenaCentre");
        centre.Transform.Position = new Vector3(0f, 0f, 1f);
        Func<Vector3, float> ground = UnitsDemoGround.Build(scene, centre.Transform).GetHeight;

        var knight = Figure(scene, 1, "Knight", new Vector3(3f, 0f, 1f), ground);
        var ranger = Figure(scene, 2, "Ranger", new Vector3(-3f, 0f, 1f), ground);
        var mystic = Figure(scene, 12, "Mystic", new Vector3(0f, 0f, -1.5f), ground);
        Ride(knight, CompanionContent.HorseItem, CompanionContent.HorseAsset);
        Ride(ranger, CompanionContent.DirewolfItem, CompanionContent.DirewolfAsset);
        knight.GameObject.AddComponent<CompanionsDemoRider>(r => r.Wire(knight, 3f, 0f, ground));
        ranger.GameObject.AddComponent<CompanionsDemoRider>(r => r.Wire(ranger, 3f, MathF.PI, ground));

        if (AssetManager.LoadObjectAsset(AssetBundleID.PET, "Pet/", CompanionContent.CompanionAsset, false) is { } creature)
        {
            creature.Transform.Position = knight.Transform.TransformPoint(new Vector3(-1.5f, 0f, -1.5f));
            var vorn = creature.GetComponent<VornItem>()!;
            vorn.ID = CompanionContent.CompanionItem;
            vorn.SetPlayer(knight);
        }
        // Worn hawks come only in the gameplay scene; here the model is handed to the rider.
        AssetManager.LoadObjectAsset(AssetBundleID.GetItemModelBundle(CompanionContent.ItemGroup, 5), "Items/", CompanionContent.HawkAsset, false)
            ?.GetComponent<ShadowHawk>()?.SetUnit(ranger);

        mystic.AddBuff(1, viewport: false);
        mystic.AddBuff(61, viewport: false);
        mystic.SetFullAncientSet(true);
        mystic.PlayIdle();
    }

    static WorldUnit Figure(Scene scene, int baseClass, string name, Vector3 at, Func<Vector3, float> ground)
    {
        var root = scene.CreateObject(name);
        var soul = new GameObject("InitialSoul", scene);
        soul.Transform.SetParent(root.Transform);
        var body = new GameObject("Body", scene);
        body.Transform.SetParent(root.Transform);
        var unit = root.AddComponent<WorldUnit>(u => u.Wire(soul));
        unit.BodyContainer = body.Transform;
        unit.Type = WorldObjectType.Player;
        unit.Create((uint)(100 + baseClass));
        unit.Init();
        unit.SetClass((byte)(baseClass << 4));
        unit.UsingPlayerSkeleton = true;
        root.Transform.Position = at with { Y = ground(at) };
        unit.MovementTarget = root.Transform.Position;
        // The view assembles the skeleton and the class parts through the asset loader.
        unit.SetVisibleStatus(true);
        return unit;
    }

    static void Ride(WorldUnit rider, ushort item, string asset)
    {
        rider.SetMountId(item);
        WorldUnit.LoadMountAsync(AssetManager.LoadObjectAsset(AssetBundleID.MOUNT, "Mounts/", asset, false),
            new AsyncData { Unit = rider, Params = [item] });
    }
}
