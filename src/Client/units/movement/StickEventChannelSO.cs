using System.Numerics;
using Engine;

namespace Client.Units;

/// <summary>The movement stick's channel: its horizontal and vertical deflection and whether the view's angle applies.</summary>
internal sealed class StickEventChannelSO : ScriptableAsset
{
    public event Action<Vector2, bool>? OnEventRaised;

    public void RaiseEvent(Vector2 direction, bool forceAngle) => OnEventRaised?.Invoke(direction, forceAngle);
}
