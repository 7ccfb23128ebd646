using System.Numerics;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>The gameplay scene's game camera, for those that cast rays or face it; none outside the world.</summary>
internal static class CameraManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Camera? Camera;
    }

    static State S => ClientContext.Current.Get<State>();

    public static Camera? Camera { get => S.Camera; private set => S.Camera = value; }

    public static Vector3 CameraForward => Camera is { GameObject.IsAlive: true } c ? c.Transform.Forward : Vector3.Zero;

    public static Transform? CameraTransform => Camera is { GameObject.IsAlive: true } c ? c.Transform : null;

    public static void SetCamera(Camera camera) => Camera = camera;

    public static void RemoveCamera(Camera camera)
    {
        if (ReferenceEquals(Camera, camera))
            Camera = null;
    }
}
