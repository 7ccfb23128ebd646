using System.Numerics;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>
/// Keeps the camera rig at a fixed oblique view of the own character: from the south-east, about
/// 45 degrees down, the character near the centre of the screen. Each new own object (every map
/// load makes one) restarts the follow.
/// </summary>
internal sealed class CameraFollow : Component
{
    public static readonly Vector3 Offset = new(10f, 14f, -10f);

    // 45 degrees down towards the north-west. The view is authored for cameras that look along +z
    // (there: pitch 45, yaw -45); this engine's cameras look along -z, which makes it (-45, 135).
    public static readonly Vector3 Angles = new(-45f, 135f, 0f);

    [RequiredReference] TransformEventChannelSO _createTransformEvent = null!;
    Transform? _follow;
    Routine? _routine;

    public Transform? Target => _follow;

    public void Wire(TransformEventChannelSO createTransformEvent) => _createTransformEvent = createTransformEvent;

    protected override void OnCreated() => _createTransformEvent.OnEventRaised += HandleCreateTransform;

    protected override void OnDestroyed() => _createTransformEvent.OnEventRaised -= HandleCreateTransform;

    public void HandleCreateTransform(Transform? transform)
    {
        _follow = transform;
        if (transform is null)
            return;
        StopRoutine(_routine);
        _routine = StartRoutine(FollowTarget());
    }

    IEnumerator<Wait> FollowTarget()
    {
        while (_follow is { GameObject.IsAlive: true } target)
        {
            Transform.LocalPosition = target.Position + Offset;
            Transform.LocalEulerAngles = Angles;
            yield return Wait.NextFrame;
        }
        _routine = null;
    }
}
