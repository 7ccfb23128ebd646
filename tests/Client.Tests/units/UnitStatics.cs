using Client.Combat;
using Client.Social;
using Client.Units;

namespace Client.Tests.Units;

/// <summary>The own character's class-wide state and its neighbours', back to a fresh run's.</summary>
public static class UnitStatics
{
    public static void Reset()
    {
        UserManager.ResetStatics();
        CharacterManager.ResetStatics();
        SkillManager.Reset();
        ChatManager.Reset();
        AttackManager.Reset();
        AutoAttack.Reset();
        AutoAttackProc.Reset();
    }
}
