using Engine;

namespace Client.World;

/// <summary>
/// The named input axes the authoring tools read: "Horizontal" and "Vertical" from the arrow keys
/// and WASD (−1..1), "Mouse X" and "Mouse Y" from the mouse's movement this frame (up and right
/// positive), scaled so that one unit is about ten pixels.
/// </summary>
internal static class AuthoringAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    const float MouseScale = 0.1f;

    public static float Get(InputState input, string axis) => axis switch
    {
        Horizontal => Pair(input, KeyCode.D, KeyCode.RightArrow) - Pair(input, KeyCode.A, KeyCode.LeftArrow),
        Vertical => Pair(input, KeyCode.W, KeyCode.UpArrow) - Pair(input, KeyCode.S, KeyCode.DownArrow),
        MouseX => input.MouseDelta.X * MouseScale,
        // Screen rows grow downwards; the axis grows upwards.
        MouseY => -input.MouseDelta.Y * MouseScale,
        _ => 0f,
    };

    static float Pair(InputState input, KeyCode a, KeyCode b) => input.GetKey(a) || input.GetKey(b) ? 1f : 0f;
}
