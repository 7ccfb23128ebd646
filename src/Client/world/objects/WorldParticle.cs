using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>One particle effect a map object carries: the asset, an optional colour and a size factor.</summary>
internal sealed record WorldParticleData(string Name, Color Color, float Scale);

/// <summary>Attaches its configured particle effects to a map object, recoloured and rescaled when asked.</summary>
internal sealed class WorldParticle : Component, ITemplateFields
{
    const string Folder = "World/Effect/";

    public WorldParticleData[] Data = [];

    /// <summary>"data": [{ "name", "color", "scale" }, ...]; an entry without a name is skipped.</summary>
    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (!TemplateFields.TryGet(fields, "data", out var list) || list.ValueKind != JsonValueKind.Array)
            return;
        var data = new List<WorldParticleData>();
        foreach (var entry in list.EnumerateArray())
            if (TemplateFields.OptionalString(entry, "name") is { Length: > 0 } name)
                data.Add(new WorldParticleData(name, TemplateFields.Color(entry, "color", default), TemplateFields.Float(entry, "scale", 0f)));
        Data = [.. data];
    }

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
