/*
 * Connects the war code to the rest of the client through static hooks. Install gives combat a
 * query for the running battle, puts the war's panel slot where the right side area looks for it,
 * registers the pedestal component by name and binds the packet codes to their handlers in DadoWar
 * and BattlePolo.
 */
using Client.Combat;
using Client.Core;
using Client.Hud;
using Client.Net;
using Client.Units;
using Engine;

namespace Client.Events.Siege;

/// <summary>What the wars contribute when the client is put together: the dado war's and battle polo's
/// messages in every scene, the pedestals' component, the war's panel for the right side area, and
/// what combat asks of the war.</summary>
internal static class WarEventsFeature
{
    public static void Install()
    {
        // A delegate and not a value, so combat gets the state of the battle at the moment it
        // asks, not the one at installation.
        AttackManager.IsDadoWarRunning = static () => DadoWar.IsBattle;
        DadoWar.Init();
        // The slot can be set here before any panel exists: WarWindows.BuildPanel stores the panel
        // in DadoWarPanelSlot later, when the scene's windows are built.
        RightSidePanels.DadoWar = new DadoWarPanelSlot();
        // The name comes from nameof, so renaming the class also changes the key under which it is
        // registered.
        ComponentRegistry.Register<DadoWarPedestal>(nameof(DadoWarPedestal));
        // Fixed handlers are bound once here, unlike the duel's callbacks, which components
        // register and remove with their own lifetime. A new war message needs its own line in
        // this list.
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_INFORMATION, DadoWar.HandleInformation);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_GUILD_REGISTER, DadoWar.HandleGuildRegister);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_GUILD_MEMBER_REGISTER, DadoWar.HandleGuildMemberRegister);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER, DadoWar.HandleWritOfFealtyRegister);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_VIEW_GUILD_LIST, DadoWar.HandleViewGuildList);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_VIEW_SELF_GUILD, DadoWar.HandleViewSelfGuild);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_ENTER, DadoWar.HandleEnter);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_STATE, DadoWar.HandleState);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_OBELISK_DATA, DadoWar.HandleObeliskData);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_PEDESTAL_STATE, DadoWar.HandlePedestalState);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_RESULT, DadoWar.HandleResult);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_RESULT_SINGLE, DadoWar.HandleResultSingle);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_OBELISK_STATE, DadoWar.HandleObeliskState);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_OBELISK_GUILD_NAME, DadoWar.HandleObeliskGuildName);
        PacketReceiver.SetFixedHandler(PacketCode.DADO_WAR_GUILD_MASTER_POSITION, DadoWar.HandleGuildMasterPosition);
        PacketReceiver.SetFixedHandler(PacketCode.BATTLE_POLO_REQUEST, BattlePolo.HandleRequest);
        PacketReceiver.SetFixedHandler(PacketCode.BATTLE_POLO_START, BattlePolo.HandleStart);
    }
}
