using System.Numerics;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;
using Game.Checks;
using Sandbox.Content.Models;

namespace Demos.Demo;

/// <summary>
/// A dozen unit views on a fogged terrain among trees and rocks, each assembled by the unit view
/// from the sample bundles through the asset loader and the pools: players of eight classes with
/// class body parts, weapons, shields, wings and armour pieces from the item table, and monsters of two models, walking
/// rounds of waypoints, attacking their neighbours and now and then dying, each with a name plate
/// over it and a selection ring under it.
/// </summary>
public sealed class UnitsDemoScene : ISceneBuilder
{
    public int SceneId => 111;
    public string SceneName => "UnitsDemo";

    static readonly EquipmentSample.SampleItem Sword = EquipmentSample.Sword, Staff = EquipmentSample.Staff, Bow = EquipmentSample.Bow,
        Shield = EquipmentSample.Shield, Helm = EquipmentSample.Helm, Armor = EquipmentSample.Armor, Pants = EquipmentSample.Pants,
        Gloves = EquipmentSample.Gloves, Boots = EquipmentSample.Boots, Wings = EquipmentSample.Wings;

    // Base class and what each figure wears: the worn pieces take the place of the class parts.
    static readonly (int Class, EquipmentSample.SampleItem[] Items)[] Players =
    [
        (1, [Sword, Shield, Helm, Armor]), (0, [Staff]), (2, [Bow, Wings]), (4, [Sword, Armor, Pants, Boots]),
        (5, [Staff, Gloves]), (7, [Sword, Shield]), (11, [Staff, Helm]), (13, [Sword, Helm, Armor, Pants, Gloves, Boots]),
    ];

    // Attacks of the demo's rounds: sword swings and a cast for players, the two bites for monsters.
    static readonly int[] PlayerAttacks = [70, 71, 200];
    static readonly int[] MonsterAttacks = [4, 5];

    public void Build(Scene scene, SceneContext context)
    {
        scene.CreateObject("AssetLoader").AddComponent<AssetLoader>(l =>
            l.Wire(context.Runtime.Assets.Get(ServiceChannels.AssetLoader)));
        UnitsDemoContent.Register();
        var camera = CheckScenery.AddCamera(scene, new Vector3(0f, 5.2f, 10f), new Vector3(0f, 0.7f, 0.5f));
        camera.BackgroundColor = new Color(0.55f, 0.66f, 0.78f);
        camera.FarClip = 120f;
        CheckScenery.AddLights(scene);
        var centre = scene.CreateObject("ArenaCentre");
        centre.Transform.Position = new Vector3(0f, 0f, 1f);
        var terrain = UnitsDemoGround.Build(scene, centre.Transform);
        Func<Vector3, float> ground = terrain.GetHeight;
        AddProps(scene, ground);

        var figures = new List<UnitsDemoFigure>();
        for (int i = 0; i < Players.Length; i++)
        {
            var (cls, items) = Players[i];
            var unit = AddUnit(scene, PlayerSample.Classes[cls].Name, WorldObjectType.Player, i, 1.8f, new Color(0.3f, 0.9f, 0.4f), 2.05f, ground);
            unit.SetClass((byte)(cls << 4));
            unit.UsingPlayerSkeleton = true;
            // Weapon levels 1 to 15 along the ring, every third one excellent: the glow grows from level 7.
            foreach (var item in items)
                unit.CreateEquipment(new EquipmentData
                {
                    ID = item.Id,
                    Slot = item.Slot,
                    Attributes = item.Slot == 0 ? (byte)((i * 2 + 1) | (i % 3 == 0 ? 0x20 : 0)) : (byte)7,
                }, true);
            unit.UpdateEquipmentSetLevelEffect();
            unit.SetVisibleStatus(true);
            figures.Add(AddFigure(unit, i, PlayerAttacks, ground));
        }
        ushort[] monsters = [MonsterSample.BeastModel, MonsterSample.SpiderModel, MonsterSample.BeastModel, MonsterSample.SpiderModel];
        for (int i = 0; i < monsters.Length; i++)
        {
            int index = Players.Length + i;
            var name = monsters[i] == MonsterSample.BeastModel ? "Dire Wolf" : "Cave Spider";
            var unit = AddUnit(scene, name, WorldObjectType.Creature, index, 1.2f, new Color(0.95f, 0.3f, 0.25f), 1.35f, ground);
            unit.SetBodyModel(monsters[i]);
            unit.SetVisibleStatus(true);
            figures.Add(AddFigure(unit, index, MonsterAttacks, ground));
        }
        // Each figure fights the next one along the ring.
        for (int i = 0; i < figures.Count; i++)
            figures[i].Target = figures[(i + 1) % figures.Count].GetComponent<WorldUnit>();
    }

    static WorldUnit AddUnit(Scene scene, string name, WorldObjectType type, int index, float speed, Color ring, float plateHeight,
        Func<Vector3, float> ground)
    {
        var root = scene.CreateObject(name);
        var soul = new GameObject("InitialSoul", scene);
        soul.Transform.SetParent(root.Transform);
        var unit = root.AddComponent<WorldUnit>(u => u.Wire(soul));
        unit.Type = type;
        unit.Create((uint)(index + 1));
        unit.Init();
        unit.SetMovementSpeed(speed);
        var start = Station(index, 0);
        unit.Transform.Position = start with { Y = ground(start) };
        unit.MovementTarget = unit.Transform.Position;

        var plate = new GameObject("NamePlate", scene);
        plate.Transform.SetParent(root.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, plateHeight, 0f);
        plate.AddComponent<TextMesh>(t =>
        {
            t.Text = name;
            t.FontSize = 15f;
            t.Color = ring;
        });
        var circle = new GameObject("SelectionCircle", scene);
        circle.Transform.SetParent(root.Transform);
        circle.AddComponent<GroundDecal>(d =>
        {
            d.Shape = DecalShape.Ring;
            d.Size = new Vector2(1.3f, 1.3f);
            d.Color = new Color(ring.R, ring.G, ring.B, 0.9f);
            d.Ground = ground;
        });
        return unit;
    }

    // Twelve stations on a ring; each figure walks between its own station and the next.
    static Vector3 Station(int index, int leg)
    {
        float a = leg switch { 0 => index / 12f, 1 => (index + 0.6f) / 12f, _ => index / 12f + 0.2f / MathF.Tau } * MathF.Tau;
        float r = leg switch { 0 => 4.2f, 1 => 5.4f, _ => 3.2f };
        return new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r * 0.7f + 1f);
    }

    static UnitsDemoFigure AddFigure(WorldUnit unit, int index, int[] attacks, Func<Vector3, float> ground) =>
        unit.GameObject.AddComponent<UnitsDemoFigure>(f => f.Wire(unit, [Station(index, 0), Station(index, 1), Station(index, 2)], attacks, index, ground));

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
            prop.Transform.Position = at with { Y = ground(at) - 0.1f };
            prop.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
            prop.Transform.LocalScale = new Vector3(scale);
        }
    }
}
