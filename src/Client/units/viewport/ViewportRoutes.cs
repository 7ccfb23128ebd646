/*
 * Connects incoming packet codes to the static methods that handle them: the unit packets go to
 * ViewportManager and the two minimap packets to MiniMapManager. Install only fills the table in
 * PacketReceiver; parsing and changes to the unit registry happen later, when a packet arrives and
 * its handler runs.
 */
using Client.Net;
using Client.World;

namespace Client.Units;

/// <summary>The viewport packets and the minimap's, routed through the fixed table.</summary>
internal static class ViewportRoutes
{
    /// <summary>
    /// Run this before packets with these codes are dispatched. The ViewportManager handlers look
    /// up their state through the current client context when they use it, so the routes hold no
    /// reference to one run's registry.
    /// </summary>
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.VIEWPORT_PLAYER, ViewportManager.HandleAddPlayer);
        PacketReceiver.SetFixedHandler(PacketCode.VIEWPORT_CREATURE, ViewportManager.HandleAddCreature);
        PacketReceiver.SetFixedHandler(PacketCode.VIEWPORT_REMOVE, ViewportManager.HandleRemoveObject);
        // The handlers for walk, position, action and death return at once outside a gameplay
        // scene, so packets arriving then are dropped, not queued.
        PacketReceiver.SetFixedHandler(PacketCode.WALK, ViewportManager.HandleObjectWalk);
        PacketReceiver.SetFixedHandler(PacketCode.POSITION, ViewportManager.HandleObjectPosition);
        // ViewportManager.SendAction sends under this same code; only the incoming direction is
        // routed here.
        PacketReceiver.SetFixedHandler(PacketCode.ACTION, ViewportManager.HandleObjectAction);
        PacketReceiver.SetFixedHandler(PacketCode.DIE, ViewportManager.HandleObjectDie);
        // The list handler resets the unit's buffs before adding, while the update handler below
        // adds or removes a single one.
        PacketReceiver.SetFixedHandler(PacketCode.VIEWPORT_BUFF_LIST, ViewportManager.HandleViewportBuffList);
        PacketReceiver.SetFixedHandler(PacketCode.VIEWPORT_BUFF_UPDATE, ViewportManager.HandleViewportBuffUpdate);
        PacketReceiver.SetFixedHandler(PacketCode.EFFECT, ViewportManager.HandleEffect);
        PacketReceiver.SetFixedHandler(PacketCode.PK_STATUS, ViewportManager.HandlePK);
        PacketReceiver.SetFixedHandler(PacketCode.SKIN, ViewportManager.HandleSkin);
        PacketReceiver.SetFixedHandler(PacketCode.ANIMATION_VIEWPORT, ViewportManager.HandleAnimation);
        PacketReceiver.SetFixedHandler(PacketCode.CORPSE_VIEWPORT, ViewportManager.HandleCorpseViewport);
        PacketReceiver.SetFixedHandler(PacketCode.ELEMENTAL_ATTRIBUTE_VIEWPORT, ViewportManager.HandleElementalAttribute);
        PacketReceiver.SetFixedHandler(PacketCode.TITLE_VIEWPORT, ViewportManager.HandleTitle);
        PacketReceiver.SetFixedHandler(PacketCode.VIEWPORT_MOVEMENT_SPEED, ViewportManager.HandleMovementSpeedViewport);
        PacketReceiver.SetFixedHandler(PacketCode.TOURNAMENT_TEAM_VIEWPORT, ViewportManager.HandleTournamentTeamViewport);
        PacketReceiver.SetFixedHandler(PacketCode.NPC_DIALOG, ViewportManager.HandleNPCDialog);
        PacketReceiver.SetFixedHandler(PacketCode.MINIMAP, MiniMapManager.HandleMiniMap);
        PacketReceiver.SetFixedHandler(PacketCode.MINIMAP_PARTY, MiniMapManager.HandleMiniMapParty);
    }
}
