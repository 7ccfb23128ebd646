using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A camera that draws nothing while the battery saver is on, and again what it drew before once it ends.</summary>
internal sealed class BatterySaverCameraController : Component
{
    [RequiredReference] BoolEventChannelSO _batterySaverDisplayEvent = null!;
    [RequiredReference] Camera _camera = null!;
    int _maskValue;

    public void Wire(BoolEventChannelSO display, Camera camera) => (_batterySaverDisplayEvent, _camera) = (display, camera);

    protected override void OnCreated()
    {
        _maskValue = _camera.CullingMask;
        _batterySaverDisplayEvent.OnEventRaised += HandleDisplay;
    }

    protected override void OnDestroyed() => _batterySaverDisplayEvent.OnEventRaised -= HandleDisplay;

    void HandleDisplay(bool on) => _camera.CullingMask = on ? 0 : _maskValue;
}

/// <summary>A canvas switched off while the battery saver is on. A canvas that was off already (a loading
/// screen, a closed menu) stays off when the saver ends.</summary>
internal sealed class BatterySaverCanvasController : Component
{
    [RequiredReference] BoolEventChannelSO _batterySaverDisplayEvent = null!;
    [RequiredReference] UICanvas _canvas = null!;
    bool _saverOn;
    bool _wasEnabled = true;

    public void Wire(BoolEventChannelSO display, UICanvas canvas) => (_batterySaverDisplayEvent, _canvas) = (display, canvas);

    protected override void OnCreated() => _batterySaverDisplayEvent.OnEventRaised += HandleDisplay;

    protected override void OnDestroyed() => _batterySaverDisplayEvent.OnEventRaised -= HandleDisplay;

    // An end without a start (a dropped link ends the saver whether it was on or not) restores nothing:
    // it would show a loading screen that was off, over the world.
    void HandleDisplay(bool on)
    {
        if (on == _saverOn)
            return;
        if (on)
            _wasEnabled = _canvas.Enabled;
        _saverOn = on;
        _canvas.Enabled = !on && _wasEnabled;
    }
}
