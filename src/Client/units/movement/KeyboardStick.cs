using System.Numerics;
using Client.UI;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The desktop's movement stick: the arrow keys push the stick registered as "GameMovement" the
/// way a thumb pushes the on-screen one, along the screen: Up walks away from the camera, Right
/// to the screen's right, whichever way the camera looks. Typing into a text field never moves
/// the character.
/// </summary>
internal sealed class KeyboardStick : Component
{
    public const string StickName = "GameMovement";

    // The stick's push is turned by this angle onto the map by the movement it drives.
    const float StickTurn = MathF.PI / 4f;

    protected override void OnUpdate()
    {
        var stick = VirtualJoystick.Get(StickName);
        if (UIManager.IsInputFieldFocused)
        {
            stick.Horizontal = stick.Vertical = 0f;
            return;
        }
        var push = ToStick(Axis(KeyCode.RightArrow, KeyCode.LeftArrow), Axis(KeyCode.UpArrow, KeyCode.DownArrow),
            CameraManager.Camera is { GameObject.IsAlive: true } camera ? camera.Transform : null);
        stick.Horizontal = push.X;
        stick.Vertical = push.Y;
    }

    /// <summary>
    /// The stick push that walks the map along the screen's axes (keys right and up, each -1..1) as
    /// seen from the camera; the keys as they stand when there is no camera or it looks straight down
    /// with no heading.
    /// </summary>
    internal static Vector2 ToStick(float right, float up, Transform? camera)
    {
        if ((right == 0f && up == 0f) || camera is null || Ground(camera.Right) is not { } screenRight)
            return new Vector2(right, up);
        // Up is away from the camera: its forward on the ground, or, looking straight down, its top edge.
        var screenUp = Ground(camera.Forward) ?? Ground(camera.Up) ?? new Vector2(-screenRight.Y, screenRight.X);
        var onMap = right * screenRight + up * screenUp;
        float length = onMap.Length();
        if (length > 1f)
            onMap /= length;
        // The map direction the movement reaches once it turns the push by its angle.
        float cos = MathF.Cos(StickTurn), sin = MathF.Sin(StickTurn);
        return new Vector2(onMap.X * cos + onMap.Y * sin, -onMap.X * sin + onMap.Y * cos);
    }

    static Vector2? Ground(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        return flat.LengthSquared() < 1e-6f ? null : Vector2.Normalize(flat);
    }

    float Axis(KeyCode positive, KeyCode negative) =>
        (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);
}
