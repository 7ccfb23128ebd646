using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Spins its object by <see cref="Rotation"/> degrees per second on each axis.</summary>
internal sealed class UIImageRotate : UIBehaviour
{
    public Vector3 Rotation = new(0f, 0f, -90f);

    protected override void OnUpdate()
    {
        var step = MathUtil.FromEulerDegrees(Rotation * Time.DeltaTime);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * step);
    }
}
