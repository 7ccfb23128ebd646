using Client.Core;

namespace Client.World;

/// <summary>The active shake and beat of the game camera, which effect objects trigger without knowing the camera.</summary>
internal static class CameraEffects
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public CameraShake? Shake;
        public CameraBeat? Beat;
    }

    static State S => ClientContext.Current.Get<State>();

    public static CameraShake? Shake { get => S.Shake; set => S.Shake = value; }

    public static CameraBeat? Beat { get => S.Beat; set => S.Beat = value; }

    public static void ShakeCamera() => Shake?.Shake();

    public static void BeatCamera(bool continuous, bool cancel) => Beat?.Beat(continuous, cancel);
}
