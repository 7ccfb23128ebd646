/*
 * Resets the player's own fields after the base has reset its part, so a reused object starts its
 * next life with defaults.
 */
namespace Client.Units;

// The player's part of forgetting a life (see ObjectBase.ForgetLife).
internal sealed partial class WorldPlayer
{
    internal override void ForgetLife()
    {
        base.ForgetLife();
        _pkLevel = UserManager.NoPKLevel;
        _classBody = null;
        _isPvP = _isPreview = false;
        GuildID = GuildAllianceID = 0;
        GuildRanking = 255;
        Relationship = 0;
        GuildAlliance = string.Empty;
        PlayerAttackSpeed = 0;
        State = 0;
        // References are only dropped from here on; OnDestroyObject is what returns the pooled
        // objects.
        VisualEffectList.Clear();
        VisualEffect = null;
        Vorn = null;
        LoadingVornID = NoItem;
        VornSlot = 255;
        PathFindingTime = double.NegativeInfinity;
    }
}
