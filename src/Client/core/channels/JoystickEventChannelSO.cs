using System.Numerics;
using Engine;

namespace Client.Core;

/// <summary>A shared channel of the on-screen joystick: direction and whether it is held.</summary>
internal sealed class JoystickEventChannelSO : ScriptableAsset
{
    public event Action<Vector2, bool>? OnEventRaised;

    public void RaiseEvent(Vector2 direction, bool pressed) => OnEventRaised?.Invoke(direction, pressed);

    public bool IsEmpty() => OnEventRaised is null;
}
