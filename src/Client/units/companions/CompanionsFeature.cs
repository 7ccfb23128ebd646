using Client.Net;
using Engine;

namespace Client.Units;

/// <summary>
/// What companions and unit effects contribute when the client is put together: the components
/// their content templates carry, and the shadow hawk's attack packet.
/// </summary>
internal static class CompanionsFeature
{
    public static void Install()
    {
        ComponentRegistry.Register<MountItem>(nameof(MountItem));
        ComponentRegistry.Register<VornItem>(nameof(VornItem));
        ComponentRegistry.Register<GuardianItem>(nameof(GuardianItem));
        ComponentRegistry.Register<ShadowHawk>(nameof(ShadowHawk));
        ComponentRegistry.Register<HomingParticle>(nameof(HomingParticle));
        PacketReceiver.SetFixedHandler(PacketCode.SHADOW_HAWK_ATTACK, ShadowHawk.HandleAttack);
    }
}
