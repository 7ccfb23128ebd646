using Client.Core;
using Engine;

namespace Client.World;

/// <summary>One particle effect a map object carries: the asset, an optional colour and a size factor.</summary>
internal sealed record WorldParticleData(string Name, Color Color, float Scale);

/// <summary>Attaches its configured particle effects to a map object, recoloured and rescaled when asked.</summary>
internal sealed class WorldParticle : Component
{
    const string Folder = "World/Effect/";

    public WorldParticleData[] Data = [];

    protected override void OnStart()
    {
        foreach (var entry in Data)
        {
            var instance = AssetManager.LoadObjectAsset(AssetBundleID.WORLD, Folder, entry.Name, resources: false);
            if (instance is null)
                continue;
            if (entry.Color != default)
            {
                foreach (var emitter in instance.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
                {
                    emitter.ColorOverLife = ColorGradient.Constant(entry.Color);
                    // The size factor only comes together with a colour.
                    if (entry.Scale != 0f)
                    {
                        emitter.StartSize *= entry.Scale;
                        emitter.EndSize *= entry.Scale;
                    }
                }
            }
            instance.Transform.SetParent(Transform, keepWorld: false);
        }
    }
}
