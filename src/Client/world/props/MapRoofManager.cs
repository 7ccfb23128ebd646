/*
 * Judges each reported position against the known roofs and switches all of them together when the
 * answer changes. Wire sets the channels, OnCreated fills in those still missing and then
 * subscribes the handlers. Roofs come in through the create channel and gather in _roofs. A
 * position event runs IsHide over that list; HandleUpdatePosition then switches the roofs, stores
 * the result in _currentState and raises the inside-roof event.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>
/// Hides every roof of the map scene while the own character stands under one of them, so that the
/// player sees inside buildings, and tells the scene whether the character is under a roof.
/// </summary>
internal sealed class MapRoofManager : Component, ITemplateFields
{
    public enum RoofState
    {
        /// <summary>
        /// No position has been judged yet. Roofs count as shown, and the first update is applied
        /// whichever way it falls.
        /// </summary>
        NONE = 0,
        SHOW = 1,
        HIDE = 2,
    }

    [RequiredReference] internal Vector2EventChannelSO _updatePositionEvent = null!;
    [RequiredReference] internal BoolEventChannelSO _insideRoofEvent = null!;
    [RequiredReference] internal MapRoofEventChannelSO _createRoofEvent = null!, _enableRoofEvent = null!;
    internal readonly List<AI_Roof> _roofs = [];
    internal RoofState _currentState = RoofState.NONE;

    public RoofState CurrentState => _currentState;
    public IReadOnlyList<AI_Roof> Roofs => _roofs;

    public void ReadFields(JsonElement fields, TemplateContext context) => Wire(context.Runtime.Assets, fields);

    /// <summary>Takes the channels by the names the scene gives, or the shared names.</summary>
    internal void Wire(SharedAssets assets, JsonElement fields = default)
    {
        // These lines only assign fields, so they must run before OnCreated subscribes. Later, the
        // handlers would stay on the earlier channels while OnDestroyed removed them from the new
        // ones.
        _updatePositionEvent = assets.Get(ChannelName(fields, "positionChannel", MapChannels.UpdatePosition));
        _insideRoofEvent = assets.Get(ChannelName(fields, "insideRoofChannel", MapChannels.UnderRoof));
        _createRoofEvent = assets.Get(ChannelName(fields, "createRoofChannel", MapChannels.CreateRoof));
        _enableRoofEvent = assets.Get(ChannelName(fields, "enableRoofChannel", MapChannels.EnableRoof));
    }

    /// <summary>A scene component whose template gives no fields is never read: it takes the shared channels.</summary>
    internal static T Shared<T>(T? channel, Component owner, ChannelKey<T> key) where T : ScriptableAsset, new() =>
        channel ?? owner.Runtime.Assets.Get(key);

    internal static ChannelKey<T> ChannelName<T>(JsonElement fields, string field, ChannelKey<T> fallback) where T : ScriptableAsset, new() =>
        fields.ValueKind == JsonValueKind.Object ? TemplateFields.Channel(fields, field, fallback) : fallback;

    protected override void OnCreated()
    {
        _updatePositionEvent = Shared(_updatePositionEvent, this, MapChannels.UpdatePosition);
        _insideRoofEvent = Shared(_insideRoofEvent, this, MapChannels.UnderRoof);
        _createRoofEvent = Shared(_createRoofEvent, this, MapChannels.CreateRoof);
        _enableRoofEvent = Shared(_enableRoofEvent, this, MapChannels.EnableRoof);
        _createRoofEvent.OnEventRaised += HandleCreateRoof;
        _enableRoofEvent.OnEventRaised += HandleEnableRoof;
        _updatePositionEvent.OnEventRaised += HandleUpdatePosition;
    }

    /// <summary>
    /// Gives listeners a starting value; NONE is sent as false, the same as SHOW.
    /// </summary>
    protected override void OnStart() => _insideRoofEvent.RaiseEvent(_currentState == RoofState.HIDE);

    protected override void OnDestroyed()
    {
        _createRoofEvent.OnEventRaised -= HandleCreateRoof;
        _enableRoofEvent.OnEventRaised -= HandleEnableRoof;
        _updatePositionEvent.OnEventRaised -= HandleUpdatePosition;
    }

    void HandleCreateRoof(AI_Roof roof)
    {
        if (!_roofs.Contains(roof))
            _roofs.Add(roof);
        // A roof that arrives while the character is already inside must be hidden here, because
        // HandleUpdatePosition touches the roofs only when the state changes.
        roof.SetEnabled(_currentState != RoofState.HIDE);
    }

    void HandleEnableRoof(AI_Roof roof) => roof.SetEnabled(_currentState != RoofState.HIDE);

    /// <summary>Whether (x, z) lies within the ground-plane box of any roof, edges included.</summary>
    public bool IsHide(Vector2 position)
    {
        foreach (var roof in _roofs)
        {
            if (!roof.IsAlive || roof.Renderer is not { IsAlive: true } renderer)
                continue;
            // The box comes from the mesh and transform, not from the enabled state, so a hidden
            // roof still counts. The position's Y is compared with world z: for a box of x 10 to
            // 14 and z 20 to 26, (14, 26) is inside and (14.1, 26) is not.
            var box = RendererBounds.Of(renderer);
            if (position.X >= box.Min.X && position.X <= box.Max.X && position.Y >= box.Min.Z && position.Y <= box.Max.Z)
                return true;
        }
        return false;
    }

    public void HandleUpdatePosition(Vector2 position)
    {
        bool hide = IsHide(position);
        // Moving from one roof straight to another keeps HIDE, so nothing is switched and no event
        // is raised.
        if (_currentState == RoofState.NONE || (_currentState == RoofState.SHOW && hide) || (_currentState == RoofState.HIDE && !hide))
        {
            foreach (var roof in _roofs)
                if (roof.IsAlive)
                    roof.SetEnabled(!hide);
            _currentState = hide ? RoofState.HIDE : RoofState.SHOW;
            _insideRoofEvent.RaiseEvent(hide);
        }
    }
}
