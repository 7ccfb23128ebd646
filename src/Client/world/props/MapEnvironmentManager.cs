/*
 * Keeps one instance of each resolved effect template, and drives them from two flags that decide
 * whether they are active and a position that moves them. ReadFields or Wire fills the template
 * list, which has to happen before OnCreated, since that reads it once to create the effects.
 * OnCreated then subscribes the handlers and applies the first state. From there each event
 * changes a flag or moves the effects, and Apply turns the flags into activity.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>
/// The map's environment effects (weather and the like): they follow the own character on the
/// ground plane, and show only while the display setting allows them and the character is not
/// under a roof.
/// </summary>
internal sealed class MapEnvironmentManager : Component, ITemplateFields
{
    [RequiredReference] internal Vector2EventChannelSO _updatePositionEvent = null!;
    [RequiredReference] internal BoolEventChannelSO _insideRoofEvent = null!;
    internal List<ObjectTemplate?> _templates = [];
    internal IAssetResolver? _assets;
    internal bool _isEnabled = true;
    /// <summary>
    /// Starts false, so the effects count as outdoors until the channel reports a roof.
    /// </summary>
    internal bool _isInsideRoof;
    internal readonly List<GameObject> _effects = [];

    public IReadOnlyList<GameObject> Effects => _effects;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        var assets = context.Runtime.Assets;
        _updatePositionEvent = assets.Get(MapRoofManager.ChannelName(fields, "positionChannel", MapChannels.UpdatePosition));
        _insideRoofEvent = assets.Get(MapRoofManager.ChannelName(fields, "insideRoofChannel", MapChannels.UnderRoof));
        _assets = context.Assets;
        // An entry that is not a string, or that does not resolve, is kept as null, and OnCreated
        // skips it.
        if (TemplateFields.TryGet(fields, "templates", out var list) && list.ValueKind == JsonValueKind.Array)
            foreach (var name in list.EnumerateArray())
                _templates.Add(name.ValueKind == JsonValueKind.String ? context.Assets?.Resolve<ObjectTemplate>(name.GetString()!) : null);
    }

    internal void Wire(Vector2EventChannelSO position, BoolEventChannelSO insideRoof, IEnumerable<ObjectTemplate?> templates)
    {
        _updatePositionEvent = position;
        _insideRoofEvent = insideRoof;
        _templates = [.. templates];
    }

    protected override void OnCreated()
    {
        // Both channels are settled before anything subscribes. OnDestroyed unsubscribes through
        // these same fields, so reassigning one in between would leave a handler on the old
        // channel.
        _updatePositionEvent = MapRoofManager.Shared(_updatePositionEvent, this, MapChannels.UpdatePosition);
        _insideRoofEvent = MapRoofManager.Shared(_insideRoofEvent, this, MapChannels.UnderRoof);
        foreach (var template in _templates)
            if (template is not null)
                _effects.Add(template.Instantiate(Transform, _assets));
        _insideRoofEvent.OnEventRaised += HandleInsideRoof;
        _updatePositionEvent.OnEventRaised += HandleUpdatePosition;
        GameplaySettings.OnMapEnvironmentState += HandleEnvironmentState;
        _isEnabled = SettingsManager.GetBool(SettingId.MapEnvironmentDisplay, SettingDefaults.MapEnvironmentDisplay);
        Apply();
    }

    protected override void OnStart() => Apply();

    protected override void OnDestroyed()
    {
        _insideRoofEvent.OnEventRaised -= HandleInsideRoof;
        _updatePositionEvent.OnEventRaised -= HandleUpdatePosition;
        GameplaySettings.OnMapEnvironmentState -= HandleEnvironmentState;
    }

    void Apply()
    {
        // With the setting on and a roof overhead this is false; leaving the roof makes it true
        // again, but only if the setting is still on.
        bool active = _isEnabled && !_isInsideRoof;
        foreach (var effect in _effects)
            if (effect.IsAlive)
                effect.SetActive(active);
    }

    void HandleInsideRoof(bool value)
    {
        _isInsideRoof = value;
        Apply();
    }

    void HandleEnvironmentState(bool value)
    {
        if (value == _isEnabled)
            return;
        _isEnabled = value;
        Apply();
    }

    /// <summary>
    /// The channel's second component is the map's z: (12, 40) puts the effects at (12, 0, 40).
    /// Inactive effects are moved too, so they are already in place when shown again.
    /// </summary>
    void HandleUpdatePosition(Vector2 position)
    {
        foreach (var effect in _effects)
            if (effect.IsAlive)
                effect.Transform.Position = new Vector3(position.X, 0f, position.Y);
    }
}
