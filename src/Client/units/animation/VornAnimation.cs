using Engine;

namespace Client.Units;

/// <summary>The states of the Vorn companion creature, which uses numbered state names.</summary>
internal static class VornAnimation
{
    public static readonly int Idle01 = Animator.StringToHash("Unk0");
    public static readonly int Idle02 = Animator.StringToHash("Unk1");
    public static readonly int Move = Animator.StringToHash("Unk2");
    public static readonly int Attack = Animator.StringToHash("Unk3");
    public static readonly int Idle03 = Animator.StringToHash("Unk4");
}
