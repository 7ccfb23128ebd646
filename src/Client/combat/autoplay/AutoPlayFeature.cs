namespace Client.Combat;

/// <summary>What automatic play contributes when the client is put together: the runner hears each start.</summary>
internal static class AutoPlayFeature
{
    public static void Install()
    {
        AutoAttack.OnUpdateStatus -= AutoAttackProc.UpdateStatus;
        AutoAttack.OnUpdateStatus += AutoAttackProc.UpdateStatus;
    }
}
