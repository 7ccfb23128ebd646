using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>A roof of a map scene: the roof manager hides it while the own character stands under any roof.</summary>
internal class AI_Roof : Component, ITemplateFields
{
    [RequiredReference] internal MapRoofEventChannelSO _createRoofEvent = null!;
    [RequiredReference] internal MapRoofEventChannelSO _enableRoofEvent = null!;
    // Absent when neither the template names a renderer nor the roof has one: it never hides.
    internal Renderer? _renderer;

    public Renderer? Renderer => _renderer;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        var assets = context.Runtime.Assets;
        _createRoofEvent = assets.Get(TemplateFields.Channel(fields, "createRoofChannel", MapChannels.CreateRoof));
        _enableRoofEvent = assets.Get(TemplateFields.Channel(fields, "enableRoofChannel", MapChannels.EnableRoof));
        if (TemplateFields.OptionalString(fields, "renderer") is { } path)
            context.Reference<Renderer>(path, r => _renderer = r);
    }

    /// <summary>Sets the roof's channels directly (roofs built in code).</summary>
    internal void Wire(MapRoofEventChannelSO create, MapRoofEventChannelSO enable, Renderer? renderer = null)
    {
        _createRoofEvent = create;
        _enableRoofEvent = enable;
        _renderer = renderer;
    }

    public void SetEnabled(bool value)
    {
        if (_renderer is { IsAlive: true } renderer)
            renderer.Enabled = value;
    }

    protected override void OnCreated()
    {
        // A roof without fields in its template takes the shared channels.
        _createRoofEvent = MapRoofManager.Shared(_createRoofEvent, this, MapChannels.CreateRoof);
        _enableRoofEvent = MapRoofManager.Shared(_enableRoofEvent, this, MapChannels.EnableRoof);
        _renderer = RendererBounds.Find(GameObject, _renderer);
        _createRoofEvent.RaiseEvent(this);
    }

    protected override void OnEnabled() => _enableRoofEvent.RaiseEvent(this);

    protected override void OnStart() => _enableRoofEvent.RaiseEvent(this);
}
