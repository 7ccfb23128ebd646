using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>The job quests a skill tree still asks for, as the server lists them, shown in a tree tab's quest overlay.</summary>
internal static class SkillTreeQuestStatus
{
    /// <summary>Reads u8 flag, u8 count, then count records of (u8 job quest id, bool done) into the overlay's rows.</summary>
    public static void Show(InPacket packet, UIPool pool, ScrollRect list, Button requirement, GameObject overlay, Action openJobQuests)
    {
        byte flag = packet.GetUInt8(), count = packet.GetUInt8();
        pool.AddAll(list);
        // Rows only for the records the body holds: a count byte alone would make 255 rows of zeros.
        int held = packet.Fit(count, 2);
        for (int k = 0; k < held; k++)
        {
            // Without a row the remaining records stay unread.
            if (pool.Get<UIQuestItem>(list) is not { } row)
                break;
            row.Transform.SetAsLastSibling();
            row.Parse(packet);
        }
        requirement.OnClick.RemoveAllListeners();
        if (flag != 0)
            requirement.OnClick.AddListener(openJobQuests);
        requirement.GameObject.SetActive(flag != 0);
        overlay.SetActive(count != 0 || flag != 0);
    }
}
