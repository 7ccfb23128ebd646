using System.Numerics;
using Client.Core;

namespace Client.Units;

/// <summary>What the movement input asks of combat, which has no input of its own yet.</summary>
internal static class MovementHooks
{
    static MovementHooks() => ClientState.Register(typeof(MovementHooks), Reset);

    /// <summary>The secondary button's ground cast of the selected skill, without a target.</summary>
    [OptionalHook("the skills set it at install; without them a ground cast does nothing")]
    public static Action<Vector3> CastAtPoint { get; set; } = static _ => { };

    internal static void Reset()
    {
        CastAtPoint = static _ => { };
    }
}
