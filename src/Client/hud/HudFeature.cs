using Client.Combat;
using Client.Social;
using Client.Units;

namespace Client.Hud;

/// <summary>What the HUD contributes when the client is put together: the target frame follows the
/// registry's target and the units' levels and life, the upper timer the guild war's score.</summary>
internal static class HudFeature
{
    public static void Install()
    {
        ViewportManager.OnSetTarget += UITargetFrame.SetTarget;
        UserManager.OnUpdateLevel += UITargetFrame.SetLevel;
        AttackManager.OnShowLife += UITargetFrame.SetHP;
        GuildManager.OnUpdateWarScore += UIUpperTimer.UpdateText;
    }
}
