using System.Text.Json;
using Engine;

namespace Client.World;

/// <summary>The sound an authored map object carries for the authoring tools; nothing plays it at run time.</summary>
internal sealed class MapObjectSound : Component, ITemplateFields
{
    internal AudioClip? _audioClip;

    public AudioClip? AudioClip => _audioClip;

    public void ReadFields(JsonElement fields, TemplateContext context) =>
        _audioClip = context.Assets?.Resolve<AudioClip>(TemplateFields.String(fields, "clip", ""));
}
