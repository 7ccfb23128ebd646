using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.World;

/// <summary>
/// The player's zoom of the game camera: the wheel or a pinch moves a target field of view within
/// limits, and the camera eases towards it. Zoom-in widens the view, zoom-out narrows it.
/// </summary>
internal sealed class CameraZoom : Component
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<bool>? IsMovementHeld;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The movement stick is moved or an attack button held: the zoom waits. The movement input answers once installed.</summary>
    public static Func<bool> IsMovementHeld { get => S.IsMovementHeld ?? throw Hooks.NotSet("CameraZoom.IsMovementHeld"); set => S.IsMovementHeld = value; }

    [RequiredReference] BoolEventChannelSO _zoomStateEvent = null!;
    [RequiredReference] Camera _camera = null!;
    IReadOnlyList<Camera> _overlayCameras = [];

    public float _minFOV = 17f;
    public float _maxFOV = 35f;
    public float _appliedZoom = GameDefines.CAMERA_FOV;
    public float _fovIncrease = 20f;
    public float _fovSpeed = 5f;
    bool _zoomIn, _zoomOut;
    bool _zoomEnabled;

    // The two touches of the last frame, to tell a pinch's direction.
    Vector2 _touch0, _touch1;
    bool _hadTwoTouches;

    public bool ZoomEnabled => _zoomEnabled;

    public void Wire(Camera camera, BoolEventChannelSO zoomStateEvent, IReadOnlyList<Camera>? overlayCameras = null)
    {
        _camera = camera;
        _zoomStateEvent = zoomStateEvent;
        _overlayCameras = overlayCameras ?? [];
    }

    protected override void OnCreated()
    {
        _zoomEnabled = SettingsManager.GetBool(SettingId.ZoomEnabled, SettingDefaults.ZoomEnabled);
        _zoomStateEvent.OnEventRaised += HandleZoomState;
        _fovSpeed = 5f;
        _camera.FieldOfView = GameDefines.CAMERA_FOV;
        _camera.NearClip = GameDefines.CAMERA_NEAR;
        _camera.FarClip = GameDefines.CAMERA_FAR;
        CameraOptics.Copy(_camera, _overlayCameras, clipPlanes: true);
    }

    protected override void OnDestroyed()
    {
        _zoomStateEvent.OnEventRaised -= HandleZoomState;
    }

    public void HandleZoomState(bool value) => _zoomEnabled = value;

    protected override void OnUpdate()
    {
        if (!_zoomEnabled || !UIManager.IsAllowedToClickObject || IsMovementHeld())
        {
            _hadTwoTouches = false;
            return;
        }
        ReadRequest();
        float t = SmoothStep(_fovSpeed * Time.DeltaTime);
        if (_zoomIn)
            _appliedZoom = MathF.Min(Lerp(_appliedZoom, _appliedZoom + _fovIncrease, t), _maxFOV);
        else if (_zoomOut)
            _appliedZoom = MathF.Max(Lerp(_appliedZoom, _appliedZoom - _fovIncrease, t), _minFOV);
        _zoomIn = _zoomOut = false;
        if (_camera.FieldOfView == _appliedZoom)
            return;
        _camera.FieldOfView = Lerp(_camera.FieldOfView, _appliedZoom, t);
        CameraOptics.Copy(_camera, _overlayCameras, clipPlanes: false);
    }

    void ReadRequest()
    {
        var touches = Input.Touches;
        if (touches.Count == 2)
        {
            Vector2 a = touches[0].Position, b = touches[1].Position;
            bool had = _hadTwoTouches;
            var (beforeA, beforeB) = (_touch0, _touch1);
            (_touch0, _touch1, _hadTwoTouches) = (a, b, true);
            if (!had || EngineRuntime.Current is not { } runtime)
                return;
            var ui = UISystem.For(runtime);
            if (ui.Raycast(a) is not null || ui.Raycast(b) is not null)
                return;
            float before = Vector2.Distance(beforeA, beforeB), now = Vector2.Distance(a, b);
            if (now < before)
                _zoomIn = true;
            else if (now > before)
                _zoomOut = true;
            return;
        }
        _hadTwoTouches = false;
        float scroll = Input.ScrollDelta.Y;
        if (scroll < 0f)
            _zoomIn = true;
        else if (scroll > 0f)
            _zoomOut = true;
    }

    internal static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    static float Lerp(float a, float b, float f) => a + (b - a) * f;
}
