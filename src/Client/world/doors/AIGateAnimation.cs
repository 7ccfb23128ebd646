using Engine;

namespace Client.World;

/// <summary>The animation states of animated map gates.</summary>
internal static class AIGateAnimation
{
    public static readonly int Close = Animator.StringToHash("Close");
    public static readonly int Open = Animator.StringToHash("Open");
}
