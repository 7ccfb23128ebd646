using System.Numerics;
using Engine;

namespace Client.World;

/// <summary>
/// Shakes the camera by small random steps for a while, then puts it back where it was. The shake
/// works on the camera's place on its rig, so a rig that follows a walking character during the
/// shake keeps its camera.
/// </summary>
internal sealed class CameraShake : Component
{
    public Vector3 cameraInitialPosition;
    public float shakeMagnetude = 0.05f;
    public float shakeTime = 0.5f;

    Routine? _shaking;
    Routine? _stop;

    /// <summary>The random source of the offsets; tests give a fixed one.</summary>
    public Random Random { get; set; } = Random.Shared;

    public bool IsShaking => _shaking is not null;

    protected override void OnEnabled() => CameraEffects.Shake = this;

    protected override void OnDisabled()
    {
        if (CameraEffects.Shake == this)
            CameraEffects.Shake = null;
    }

    public void Shake()
    {
        cameraInitialPosition = Transform.LocalPosition;
        StopRoutine(_shaking);
        StopRoutine(_stop);
        StartCameraShaking();
        _shaking = InvokeRepeating(StartCameraShaking, 0.005f, 0.005f);
        _stop = Invoke(StopCameraShaking, shakeTime);
    }

    public void StartCameraShaking()
    {
        float dx = ((float)Random.NextDouble() * 2f - 1f) * shakeMagnetude;
        float dy = ((float)Random.NextDouble() * 2f - 1f) * shakeMagnetude;
        Transform.LocalPosition += new Vector3(dx, dy, 0f);
    }

    public void StopCameraShaking()
    {
        StopRoutine(_shaking);
        _shaking = null;
        _stop = null;
        Transform.LocalPosition = cameraInitialPosition;
    }
}
