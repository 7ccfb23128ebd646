using System.Numerics;
using Client;
using Client.Core;
using Client.Data;
using Client.Units;
using Client.World;
using Engine;
using Game.Checks;
using Sandbox.Content.Models;

namespace Demos.Demo;

/// <summary>
/// Skill effects between units from the sample "skills" bundle: an archer shooting trailing arrows
/// and a piercing shot, a mage hurling fireballs that burst on arrival, breathing flame, striking
/// from the sky and freezing the ground, and a lightning chain jumping across a pack of monsters.
/// Every effect goes through the client's own launchers, loads and pools.
/// </summary>
public sealed class FxDemoScene : ISceneBuilder
{
    public int SceneId => 118;
    public string SceneName => "FxDemo";

    public void Build(Scene scene, SceneContext context)
    {
        UnitsDemoContent.Register();
        AddSkillRows(SkillEffectContent.BreathSkill, SkillEffectContent.StrikeSkill, SkillEffectContent.NovaSkill, SkillEffectContent.ChainSkill);
        scene.CreateObject("AssetLoader").AddComponent<AssetLoader>(l => l.Wire(context.Channel(ServiceChannels.AssetLoader)));
        var camera = CheckScenery.AddCamera(scene, new Vector3(0f, 5.5f, 10.5f), new Vector3(0f, 0.8f, 0f));
        camera.BackgroundColor = new Color(0.55f, 0.66f, 0.78f);
        camera.FarClip = 120f;
        CheckScenery.AddLights(scene);
        var centre = scene.CreateObject("ArenaCentre");
        Func<Vector3, float> ground = UnitsDemoGround.Build(scene, centre.Transform).GetHeight;

        var archer = Player(scene, 1, 2, "Ranger", new Vector3(-4.5f, 0f, 1.5f), EquipmentSample.Bow, ground);
        var mage = Player(scene, 2, 0, "Wizard", new Vector3(-4f, 0f, -1.8f), EquipmentSample.Staff, ground);
        var wolf = Monster(scene, 11, MonsterSample.BeastModel, "Dire Wolf", new Vector3(3.5f, 0f, 1.2f), ground);
        var spider = Monster(scene, 12, MonsterSample.SpiderModel, "Cave Spider", new Vector3(4.5f, 0f, -1.6f), ground);
        var pup = Monster(scene, 13, MonsterSample.BeastModel, "Young Wolf", new Vector3(1.8f, 0f, -3.2f), ground);
        scene.CreateObject("FxDemoScript").AddComponent<FxDemoScript>(s => s.Wire(archer, mage, [wolf, spider, pup]));
    }

    internal static WorldUnit Player(Scene scene, uint index, int baseClass, string name, Vector3 at, EquipmentSample.SampleItem weapon, Func<Vector3, float> ground)
    {
        var unit = Unit(scene, index, name, WorldObjectType.Player, at, ground);
        unit.SetClass((byte)(baseClass << 4));
        unit.UsingPlayerSkeleton = true;
        unit.CreateEquipment(new EquipmentData { ID = weapon.Id, Slot = weapon.Slot }, true);
        unit.SetVisibleStatus(true);
        return unit;
    }

    internal static WorldUnit Monster(Scene scene, uint index, ushort model, string name, Vector3 at, Func<Vector3, float> ground)
    {
        var unit = Unit(scene, index, name, WorldObjectType.Creature, at, ground);
        unit.SetBodyModel(model);
        unit.SetVisibleStatus(true);
        return unit;
    }

    static WorldUnit Unit(Scene scene, uint index, string name, WorldObjectType type, Vector3 at, Func<Vector3, float> ground)
    {
        var root = scene.CreateObject(name);
        var soul = new GameObject("InitialSoul", scene);
        soul.Transform.SetParent(root.Transform);
        var body = new GameObject("Body", scene);
        body.Transform.SetParent(root.Transform);
        var unit = root.AddComponent<WorldUnit>(u => u.Wire(soul));
        unit.BodyContainer = body.Transform;
        unit.Type = type;
        unit.Create(index);
        unit.Init();
        root.Transform.Position = at with { Y = ground(at) };
        unit.MovementTarget = root.Transform.Position;
        // The chain effect finds its units where the game does: among the visible ones.
        ViewportManager.m_UnitList[index] = unit;
        return unit;
    }

    // The demo's skills need their rows for the spots they start from; the other columns stay empty.
    internal static void AddSkillRows(params ushort[] skills)
    {
        var before = FileReader.TextSource;
        FileReader.TextSource = (bundle, path, file) => bundle == FileReader.DatabaseBundle && file == "Skill"
            ? "// Skill\n" + string.Join('\n', skills.Select(SkillRow))
            : before?.Invoke(bundle, path, file);
        DatabaseManager.LoadSkillInfo();
    }

    static string SkillRow(ushort id) => id + string.Concat(Enumerable.Range(1, 56).Select(static c =>
        "\t" + (c is 14 or (>= 17 and <= 41) or 43 or 44 or (>= 48 and <= 55) ? "-" : "0")));
}
