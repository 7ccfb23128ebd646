using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;

namespace Client.Units;

/// <summary>
/// Turns the movement stick into the own unit's stick channels: a start every frame the stick is
/// pushed, one end when it is let go or a window takes the input.
/// </summary>
internal sealed class StickController : Component
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public GameObject? Registered;
        public bool IsMoving;
    }

    static State S => ClientContext.Current.Get<State>();

    public static bool IsMoving { get => S.IsMoving; private set => S.IsMoving = value; }

    // Absent where the scene has no on-screen stick of its own (the desktop): the keyboard's named stick moves instead.
    VirtualJoystick? _joystick;
    [RequiredReference] StickEventChannelSO _joystickStartEvent = null!;
    [RequiredReference] VoidEventChannelSO _joystickEndEvent = null!;

    public void Wire(StickEventChannelSO joystickStartEvent, VoidEventChannelSO joystickEndEvent, VirtualJoystick? joystick = null)
    {
        _joystickStartEvent = joystickStartEvent;
        _joystickEndEvent = joystickEndEvent;
        _joystick = joystick;
    }

    /// <summary>Shows or hides the movement stick; nothing while none exists.</summary>
    public static void SetState(bool visible)
    {
        if (S.Registered is { IsAlive: true } stick)
            stick.SetActive(visible);
    }

    protected override void OnCreated() => S.Registered = GameObject;

    protected override void OnDestroyed()
    {
        var s = S;
        if (s.Registered == GameObject)
            s.Registered = null;
    }

    protected override void OnUpdate()
    {
        if (UIManager.IsTerrainClickAllowed(true))
        {
            if (_joystick is { } own)
            {
                if (new Vector2(own.Horizontal, own.Vertical).Length() > 0.01f)
                {
                    Move(own.Horizontal, own.Vertical);
                    return;
                }
            }
            else if (VirtualJoystick.Find(KeyboardStick.StickName) is { Distance: > 0f } named)
            {
                Move(named.Horizontal, named.Vertical);
                return;
            }
        }
        if (IsMoving)
        {
            IsMoving = false;
            _joystickEndEvent.RaiseEvent();
        }
    }

    void Move(float horizontal, float vertical)
    {
        IsMoving = true;
        _joystickStartEvent.RaiseEvent(new Vector2(horizontal, vertical), true);
    }
}
