using Client.Core;

namespace Client.World;

/// <summary>The active shake and beat of the game camera, which effect objects trigger without knowing the camera.</summary>
internal static class CameraEffects
{
    static CameraEffects() => ClientState.Register(typeof(CameraEffects), Reset);

    public static CameraShake? Shake { get; set; }

    public static CameraBeat? Beat { get; set; }

    public static void ShakeCamera() => Shake?.Shake();

    public static void BeatCamera(bool continuous, bool cancel) => Beat?.Beat(continuous, cancel);

    internal static void Reset()
    {
        Shake = null;
        Beat = null;
    }
}
