using Client.Units;
using Client.World;

namespace Client.Combat;

// A click on a rest spot: the own character walks there first when it is not on the spot already.
internal static partial class AutoAttackProc
{
    /// <summary>A live, unmounted own character that is not teleporting takes the spot, walking there first when away.</summary>
    public static void ClickRest(AI_Rest rest)
    {
        if (ViewportManager.Me is not { } me)
            return;
        if (UserManager.Instance.GetPowerMax(UnitPower.Life) > 0 && UserManager.Instance.GetPower(UnitPower.Life) <= 0)
            return;
        if (CharacterManager.Instance.IsTeleporting || me.GetMountType() != MountType.None)
            return;
        if (WorldData.Distance2(me.Transform.Position, rest.Transform.Position) > 0f)
            BeingFollowRest(rest, rest.Transform);
        else
            ViewportManager.OnClickRest(rest);
    }
}
