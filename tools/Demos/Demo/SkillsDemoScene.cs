using System.Numerics;
using Client;
using Client.Core;
using Client.Units;
using Engine;
using Game.Checks;
using Sandbox.Content.Models;

namespace Demos.Demo;

/// <summary>
/// Every skill with an effect of its own, cast in turn by a caster at a wolf across a small arena,
/// with the skill's name floating above them; the caster wears the reaper's buff, so its reaper walks
/// beside it. Everything goes through the client's own launch, loads and pools.
/// </summary>
public sealed class SkillsDemoScene : ISceneBuilder
{
    public int SceneId => 119;
    public string SceneName => "SkillsDemo";

    public void Build(Scene scene, SceneContext context)
    {
        UnitsDemoContent.Register();
        FxDemoScene.AddSkillRows([.. SkillEffectLibrary.Skills]);
        scene.CreateObject("AssetLoader").AddComponent<AssetLoader>(l => l.Wire(context.Channel(ServiceChannels.AssetLoader)));
        var camera = CheckScenery.AddCamera(scene, new Vector3(0f, 4.2f, 8f), new Vector3(0f, 1.1f, 0f));
        camera.BackgroundColor = new Color(0.3f, 0.36f, 0.48f);
        camera.FarClip = 120f;
        CheckScenery.AddLights(scene);
        var centre = scene.CreateObject("ArenaCentre");
        Func<Vector3, float> ground = UnitsDemoGround.Build(scene, centre.Transform).GetHeight;

        var caster = FxDemoScene.Player(scene, 1, 2, "Caster", new Vector3(-2.8f, 0f, 0.4f), EquipmentSample.Bow, ground);
        var wolf = FxDemoScene.Monster(scene, 11, MonsterSample.BeastModel, "Dire Wolf", new Vector3(2.8f, 0f, -0.4f), ground);
        var caption = scene.CreateObject("Caption");
        caption.Transform.Position = new Vector3(0f, 3.6f, 0f);
        var text = caption.AddComponent<TextMesh>(t =>
        {
            t.FontSize = 26f;
            t.Color = new Color(1f, 0.95f, 0.8f);
        });
        scene.CreateObject("SkillsDemoScript").AddComponent<SkillsDemoScript>(s => s.Wire(caster, wolf, text));
    }
}
