/*
 * Builds the units demo in one pass of Build, and the order matters. Content is registered first
 * because figures, weapons and props are loaded from it, and the terrain comes next because its
 * GetHeight is handed on as the ground function for props, units and selection rings. Each figure
 * that loads becomes a DemoUnit through AddUnit, which gives it a path, a name plate and a ring.
 * Targets are set in a last loop, once the list is complete; a figure or prop that does not load
 * is left out.
 */
using System.Numerics;
using Engine;
using Game.Checks;
using Sandbox.Content.Models;

namespace Game.Demo;

/// <summary>
/// A dozen skinned figures from the sample bundles on a fogged terrain among trees and rocks:
/// players of eight classes with weapons in their hands and monsters of two models, walking,
/// attacking and dying with cross-fades, each with a name plate over it and a selection ring
/// under it.
/// </summary>
public sealed class UnitsDemoScene : ISceneBuilder
{
    public int SceneId => 111;
    public string SceneName => "UnitsDemo";

    /// <summary>
    /// Class is an index into PlayerSample.Classes. The position in this array also decides the
    /// station on the ring and the weapon's level, so reordering entries changes both. A null
    /// weapon leaves the hands empty.
    /// </summary>
    static readonly (int Class, string? Weapon)[] Players =
    [
        (1, UnitContent.SwordAsset), (0, UnitContent.StaffAsset), (2, UnitContent.BowAsset), (4, UnitContent.SwordAsset),
        (5, UnitContent.StaffAsset), (7, UnitContent.SwordAsset), (11, UnitContent.StaffAsset), (13, UnitContent.SwordAsset),
    ];

    public void Build(Scene scene, SceneContext context)
    {
        UnitsDemoContent.Register();
        var camera = CheckScenery.AddCamera(scene, new Vector3(0f, 5.2f, 10f), new Vector3(0f, 0.7f, 0.5f));
        camera.BackgroundColor = new Color(0.55f, 0.66f, 0.78f);
        camera.FarClip = 120f;
        CheckScenery.AddLights(scene);
        // Stands at the same point, z = 1, that AddUnit uses as the middle of its ring; move both
        // together.
        var centre = scene.CreateObject("ArenaCentre");
        centre.Transform.Position = new Vector3(0f, 0f, 1f);
        var terrain = UnitsDemoGround.Build(scene, centre.Transform);
        Func<Vector3, float> ground = terrain.GetHeight;
        AddProps(scene, ground);

        // Holds only the figures that loaded, so the target loop closes over gaps: with all
        // twelve, unit 11 takes (11 + 1) % 12 = 0.
        var units = new List<DemoUnit>();
        for (int i = 0; i < Players.Length; i++)
        {
            var (cls, weapon) = Players[i];
            var look = PlayerSample.Classes[cls];
            var root = scene.CreateObject(look.Name);
            // Skipping leaves the bare root in the scene and its station empty; the others keep
            // their places because the index comes from the loop, not from the list.
            if (UnitsDemoContent.Player(root.Transform, cls) is not { } animator)
                continue;
            if (weapon is not null)
            {
                // First throws when no entry of UnitContent.Weapons has this asset. The byte
                // passed on below holds the level in its low bits and 0x20 as a flag: i = 3 gives
                // 7 | 0x20 = 0x27, i = 7 gives 15 = 0x0F. From i = 16 the level, 33, would run
                // into the flag bit by itself.
                var bundle = UnitContent.Weapons.First(w => w.Asset == weapon).Bundle;
                // Levels 1 to 15 along the ring, every third one excellent: the glow grows from level 7.
                UnitsDemoContent.Weapon(animator, PlayerSample.RightHandPoint, bundle, weapon, (byte)((i * 2 + 1) | (i % 3 == 0 ? 0x20 : 0)));
            }
            units.Add(AddUnit(root, animator, DemoUnit.PlayerActions, i, look.Name, new Color(0.3f, 0.9f, 0.4f), 2.05f, attacksWhileWalking: i == 3, ground));
        }
        // Four monsters after eight players take indexes 8 to 11 and fill the ring; a fifth would
        // get index 12, a full turn, and stand on station 0.
        int[] monsters = [MonsterSample.BeastModel, MonsterSample.SpiderModel, MonsterSample.BeastModel, MonsterSample.SpiderModel];
        for (int i = 0; i < monsters.Length; i++)
        {
            var root = scene.CreateObject(monsters[i] == MonsterSample.BeastModel ? "Dire Wolf" : "Cave Spider");
            if (UnitsDemoContent.Monster(root.Transform, monsters[i]) is not { } animator)
                continue;
            units.Add(AddUnit(root, animator, DemoUnit.MonsterActions, Players.Length + i, root.Name, new Color(0.95f, 0.3f, 0.25f), 1.35f, false, ground));
        }
        // Each figure fights the next one along the ring.
        for (int i = 0; i < units.Count; i++)
            units[i].Target = units[(i + 1) % units.Count];
    }

    static DemoUnit AddUnit(GameObject root, Animator animator, DemoUnit.Actions moves, int index, string name, Color ring, float plateHeight,
        bool attacksWhileWalking, Func<Vector3, float> ground)
    {
        // Twelve stations on a ring; each figure walks between its own station and the next.
        float a0 = index / 12f * MathF.Tau, a1 = (index + 0.6f) / 12f * MathF.Tau;
        // An ellipse, flattened to 0.7 in depth, around (0, 0, 1). Index 3 is a quarter turn, so
        // at radius 4.2 it gives x = 0 and z = 4.2 * 0.7 + 1 = 3.94. Y stays 0 because heights
        // come from the ground function.
        Vector3 At(float a, float r) => new(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r * 0.7f + 1f);
        var path = new[] { At(a0, 4.2f), At(a1, 5.4f), At(a0 + 0.2f, 3.2f) };

        var plate = new GameObject("NamePlate", root.Scene);
        plate.Transform.SetParent(root.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, plateHeight, 0f);
        plate.AddComponent<TextMesh>(t =>
        {
            t.Text = name;
            t.FontSize = 15f;
            t.Color = ring;
        });

        var circle = new GameObject("SelectionCircle", root.Scene);
        circle.Transform.SetParent(root.Transform);
        circle.AddComponent<GroundDecal>(d =>
        {
            d.Shape = DecalShape.Ring;
            d.Size = new Vector2(1.3f, 1.3f);
            d.Color = new Color(ring.R, ring.G, ring.B, 0.9f);
            d.Ground = ground;
        });

        // Any action set other than MonsterActions gets 1.8, so a new kind of figure falls on the
        // players' side here.
        return root.AddComponent<DemoUnit>(u => u.Wire(animator, moves, path, index, moves == DemoUnit.MonsterActions ? 1.2f : 1.8f, attacksWhileWalking, ground));
    }

    static void AddProps(Scene scene, Func<Vector3, float> ground)
    {
        (string Asset, Vector3 At, float Turn, float Scale)[] props =
        [
            ("Tree01", new(-8f, 0, -4f), 0, 1.3f), ("Tree02", new(7.5f, 0, -5f), 40, 1.1f), ("Tree01", new(-10f, 0, 3f), 80, 1f),
            ("Tree02", new(10f, 0, 2f), 120, 1.4f), ("Tree01", new(-3f, 0, -9f), 10, 1.2f), ("Tree02", new(3.5f, 0, -10f), 200, 1.5f),
            ("Rock01", new(-6f, 0, 6f), 30, 1f), ("Rock02", new(6.5f, 0, 5.5f), 60, 0.8f), ("Rock01", new(1f, 0, -6.5f), 0, 1.3f),
            ("Rock02", new(-5f, 0, -6f), 90, 0.7f),
        ];
        foreach (var (asset, at, turn, scale) in props)
        {
            if (UnitsDemoContent.Prop(asset) is not { } prop)
                continue;
            // The zero Y of the table is replaced by the terrain height, less 0.1 so that the base
            // sits slightly in the ground on a slope.
            prop.Transform.Position = at with { Y = ground(at) - 0.1f };
            prop.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
            prop.Transform.LocalScale = new Vector3(scale);
        }
    }
}
