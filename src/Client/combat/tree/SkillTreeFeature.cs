using Client.Net;

namespace Client.Combat;

/// <summary>What the skill trees contribute when the client is put together: the exalted tree's fixed packet
/// routes, and the master values the item tips show.</summary>
internal static class SkillTreeFeature
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.EXALTED_SKILL_TREE_DATA, SkillTreeExaltedManager.HandleData);
        PacketReceiver.SetFixedHandler(PacketCode.EXALTED_SKILL_TREE_LIST, SkillTreeExaltedManager.HandleList);
        Items.ItemToolTipManager.SkillTreeValue = SkillTreeManager.GetValue;
    }
}
