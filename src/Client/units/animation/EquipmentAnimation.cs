using Engine;

namespace Client.Units;

/// <summary>The states of item models that animate themselves (books, bows, weapons that open in battle).</summary>
internal static class EquipmentAnimation
{
    public static readonly int Attack = Animator.StringToHash("Attack");
    public static readonly int Idle = Animator.StringToHash("Idle");
    public static readonly int IdleCommon = Animator.StringToHash("IdleCommon");
    public static readonly int IdleRare = Animator.StringToHash("IdleRare");
    public static readonly int Safe = Animator.StringToHash("Safe");
    public static readonly int Battle = Animator.StringToHash("Battle");
    public static readonly int Move = Animator.StringToHash("Move");
    public static readonly int Equip = Animator.StringToHash("Equip");
}
