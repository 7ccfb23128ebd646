/*
 * Turns a state number and the item's kind into an animator state hash, which the second
 * PlayAnimation plays only if the model's controller has that state.
 */
using Client.Core;
using Client.Data;

namespace Client.Units;

// The model's own animator: books open in battle, bows draw when their owner shoots.
public sealed partial class Equipment
{
    /// <summary>0 idle, 1 move, 2 attack, 3 equip; other states do nothing.</summary>
    public void PlayAnimation(int state, bool isSafe, float speed)
    {
        byte kind = GetKind();
        int hash;
        switch (state)
        {
            case 0:
                hash = kind == ItemKind2.MAGIC_BOOK ? (isSafe ? EquipmentAnimation.Safe : EquipmentAnimation.Battle) : EquipmentAnimation.Idle;
                break;
            case 1:
                hash = EquipmentAnimation.Move;
                break;
            case 2:
                hash = EquipmentAnimation.Attack;
                // The shot sounds here, before the animator is looked at, so a bow without an
                // animator is still heard.
                if (kind is ItemKind2.CROSSBOW or ItemKind2.BOW)
                    AudioManager.InstanceIfPresent?.Play("Attack/", kind == ItemKind2.CROSSBOW ? "Crossbow" : "Bow");
                break;
            case 3:
                hash = EquipmentAnimation.Equip;
                break;
            default:
                return;
        }
        PlayAnimation(hash, speed);
    }

    public void PlayAnimation(int stateHash, float speed)
    {
        // Models without a controller, or without this state on layer 0, are left as they are.
        if (stateHash == 0 || _animator is not { Controller: not null } animator || !animator.HasState(0, stateHash))
            return;
        // A state already playing is not restarted, and its speed is not changed either.
        if (animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == stateHash)
            return;
        animator.Speed = speed;
        animator.Play(stateHash, 0f);
    }
}
