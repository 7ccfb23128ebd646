using Client.UI;
using Engine;

namespace Client.Units;

/// <summary>
/// The desktop's movement stick: the arrow keys push the stick registered as "GameMovement" the
/// way a thumb pushes the on-screen one. Typing into a text field never moves the character.
/// </summary>
internal sealed class KeyboardStick : Component
{
    public const string StickName = "GameMovement";

    protected override void OnUpdate()
    {
        var stick = VirtualJoystick.Get(StickName);
        if (UIManager.IsInputFieldFocused)
        {
            stick.Horizontal = stick.Vertical = 0f;
            return;
        }
        stick.Horizontal = Axis(KeyCode.RightArrow, KeyCode.LeftArrow);
        stick.Vertical = Axis(KeyCode.UpArrow, KeyCode.DownArrow);
    }

    float Axis(KeyCode positive, KeyCode negative) =>
        (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);
}
