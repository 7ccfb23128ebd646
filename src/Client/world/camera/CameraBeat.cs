/*
 * Registers itself in CameraEffects while enabled, so effect objects reach it through the static
 * BeatCamera. Beat starts the Beating routine or asks it to end, and _isBeating is the flag the
 * two share. Each change of the view is copied to the overlay cameras.
 */
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>A heartbeat of the game camera's field of view: four pulses, a pause, three more, then back to rest.</summary>
internal sealed class CameraBeat : Component
{
    const float Pulse = 0.1f;

    [RequiredReference] Camera _camera = null!;
    IReadOnlyList<Camera> _overlayCameras = [];
    bool _isBeating;
    bool _isContinuous;

    public bool IsBeating => _isBeating;

    public void Wire(Camera camera, IReadOnlyList<Camera>? overlayCameras = null)
    {
        _camera = camera;
        _overlayCameras = overlayCameras ?? [];
    }

    protected override void OnEnabled() => CameraEffects.Beat = this;

    protected override void OnDisabled()
    {
        if (CameraEffects.Beat == this)
            CameraEffects.Beat = null;
    }

    public void Beat(bool continuous, bool cancel)
    {
        if (cancel)
        {
            // Only the flag is cleared: the routine sees it after its current wait and then
            // restores the view itself.
            _isBeating = false;
            return;
        }
        if (_isBeating)
            return;
        _isBeating = true;
        _isContinuous = continuous;
        StartRoutine(Beating());
    }

    IEnumerator<Wait> Beating()
    {
        int n = 0;
        while (_isBeating)
        {
            // A single beat raises on n = 0, 2 and 6, lowers on 1, 3, 5 and 7, rests on 4 and ends
            // at 8.
            if (n == 0 || n % 4 != 0)
            {
                _camera.FieldOfView += n % 2 == 0 ? Pulse : -Pulse;
                CameraOptics.Copy(_camera, _overlayCameras, clipPlanes: false);
                yield return Wait.Seconds(0.25f);
            }
            else
            {
                yield return Wait.Seconds(1f);
            }
            n++;
            if (n > 7 && !_isContinuous)
                break;
        }
        // Those pulses sum to -0.1, so the rest value is set outright.
        _camera.FieldOfView = GameDefines.CAMERA_FOV;
        CameraOptics.Copy(_camera, _overlayCameras, clipPlanes: false);
        _isBeating = false;
    }
}
