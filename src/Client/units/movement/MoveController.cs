using System.Numerics;
using Client.Core;
using Client.UI;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// Tap or click on the terrain: the primary button raises the terrain-click channel with the
/// ground point under the pointer (repeating while held, faster near the walk marker), the
/// secondary button casts the selected skill there. Only the ground layer is hit, and never
/// through the interface, during a slot drag or with a window open.
/// </summary>
internal sealed class MoveController : Component
{
    public const int TerrainMask = 1 << MapTerrain.TerrainLayer;

    [RequiredReference] Vector3EventChannelSO _terrainClickEvent = null!;
    [RequiredReference] BoolEventChannelSO _cinematicStateEvent = null!;
    double _clickTime;
    bool _isCinematic;

    public void Wire(Vector3EventChannelSO terrainClickEvent, BoolEventChannelSO cinematicStateEvent)
    {
        _terrainClickEvent = terrainClickEvent;
        _cinematicStateEvent = cinematicStateEvent;
    }

    protected override void OnCreated() => _cinematicStateEvent.OnEventRaised += HandleCinematic;

    protected override void OnDestroyed() => _cinematicStateEvent.OnEventRaised -= HandleCinematic;

    void HandleCinematic(bool value) => _isCinematic = value;

    protected override void OnUpdate()
    {
        if (_isCinematic || CharacterManager.Instance.MovementType != 1)
            return;
        if (Input.GetMouseButton(MouseButton.Left))
        {
            if (ViewportManager.Me is not { } me)
                return;
            float interval = RepeatInterval(WalkEffect.GetDistance(me.Transform.Position));
            if (Time.Time - _clickTime > interval)
            {
                _clickTime = Time.Time;
                ClickTerrain(false);
            }
        }
        else if (Input.GetMouseButton(MouseButton.Right))
        {
            ClickTerrain(true);
        }
    }

    /// <summary>Seconds between repeated taps of a held button, from the distance to the walk marker.</summary>
    internal static float RepeatInterval(float distance) => MathF.Max(MathF.Min(distance / 5f, 0.7f), 0.1f);

    public void ClickTerrain(bool secondary)
    {
        if (!UIManager.IsTerrainClickAllowed(false))
            return;
        var pointer = Input.MousePosition;
        var screen = Runtime.Screen;
        if (pointer.X < 0f || pointer.Y < 0f || pointer.X > screen.Width || pointer.Y > screen.Height)
            return;
        if (CameraManager.Camera is not { GameObject.IsAlive: true } camera)
            return;
        if (!Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit, float.PositiveInfinity, TerrainMask))
            return;
        if (secondary)
            MovementHooks.CastAtPoint(hit.Point);
        else
            _terrainClickEvent.RaiseEvent(hit.Point);
    }
}
