using System.Numerics;
using Client.Core;
using Engine;

using Game.Checks;

namespace Demos.Checks;

/// <summary>
/// The screen effects on a plain scene: with <c>effects</c> the own character's life is low (the red
/// vignette pulses) and the gamma setting darkens the picture; without, both are off. Screenshots of
/// the two must differ.
/// </summary>
public sealed class EffectsDemoScene(bool effects) : ISceneBuilder
{
    public int SceneId => effects ? 101 : 102;
    public string SceneName => effects ? "EffectsDemo" : "EffectsDemoOff";

    public void Build(Scene scene, SceneContext context)
    {
        CheckScenery.AddCamera(scene, new Vector3(0f, 3.5f, 8f), new Vector3(0f, 0.8f, 0f));
        CheckScenery.AddLights(scene);
        CheckScenery.AddGround(scene, 12f);
        CheckScenery.AddShape(scene, "Cube", new Vector3(-2f, 0.5f, 0f), new Color(0.85f, 0.2f, 0.15f));
        CheckScenery.AddShape(scene, "Sphere", new Vector3(2f, 0.75f, 0f), new Color(0.9f, 0.9f, 0.9f)).Transform.LocalScale = new Vector3(1.5f);

        var assets = context.Runtime.Assets;
        PostProcessing.Attach(scene.CreateObject("PostProcessing"), PostProcessSettings.CreateDefault(), assets);
        scene.CreateObject("EffectsDemo").AddComponent<Driver>(d =>
        {
            d.Effects = effects;
            d.Assets = assets;
        });
    }

    sealed class Driver : Component
    {
        public bool Effects;
        public SharedAssets? Assets;

        protected override void OnStart()
        {
            var assets = Assets!;
            assets.Get(SettingChannels.GammaState).RaiseEvent(Effects);
            assets.Get(SettingChannels.GammaValue).RaiseEvent(75);
            assets.Get(SettingChannels.Bloom).RaiseEvent(false);
            assets.Get(ServiceChannels.VignetteHP).RaiseEvent(Effects);
        }
    }
}
