/*
 * Fills the schedule and rewards tabs from the server's answers. Both handlers work alike: check
 * that the tab is on, empty its list, read the fields in packet order, add the new rows in one go
 * and call Done on the tab's page, which answers the Ask made in RequestTab.
 */
using Client.Core;
using Client.Data;
using Client.Events.Activities.DataModel;
using Client.Items;
using Client.Net;
using Client.UI;

namespace Client.Events.Activities;

internal sealed partial class UiTournamentInfo
{
    public void HandleScheduleTab(InPacket packet)
    {
        if (!IsOn(TournamentTab.MatchScheduleTab))
            return;
        var s = _parts.Schedule;
        s.List.RemoveItems();
        s.Disclaimer.GameObject.SetActive(packet.GetBool());
        int n = packet.GetUInt8();
        var rows = new List<UIScrollViewItem>();
        // The count is only an upper limit, since an empty packet also ends the loop: a count of 5
        // with data for two rows gives two rows. The initialisers read the packet as they run, so
        // their order is the packet's order.
        for (int i = 0; i < n && !packet.IsEmpty; i++)
            rows.Add(new TournamentScheduleModel
            {
                RoundKey = packet.GetInt32(), RoundDataType = packet.GetUInt8(), RoundDataValue = packet.GetInt32(), Date = packet.GetString(),
                RemainingTime = packet.GetInt64(), CountMatch = packet.GetUInt8(), Color = packet.GetUInt8(),
            });
        s.List.AddItems(rows);
        Page(TournamentTab.MatchScheduleTab).Done();
    }

    public void HandleRewardsTab(InPacket packet)
    {
        if (!IsOn(TournamentTab.TournamentRewards))
            return;
        var r = _parts.Rewards;
        r.List.RemoveItems();
        bool matchReward = packet.GetBool();
        if (matchReward)
        {
            var item = packet.GetItem();
            r.MatchRewardItem.m_SlotGroup = StorageType.None;
            r.MatchRewardItem.Assign(item);
        }
        r.MatchRewardGroup.SetActive(matchReward);
        int notice = packet.GetInt32();
        // Zero is a usable text key; only a negative one means there is no notice.
        if (notice >= 0)
            r.Disclaimer.SetTextAndClear(TournamentTexts.Key(notice));
        else
            r.Disclaimer.Reset();
        int n = packet.GetUInt8();
        var rows = new List<UIScrollViewItem>();
        for (int i = 0; i < n && !packet.IsEmpty; i++)
        {
            // Each rank carries its own item count, so the inner loop must consume exactly its
            // items before the next rank's id can be read.
            var rank = new TournamentRewardRankModel { ID = packet.GetUInt8() };
            int m = packet.GetUInt8();
            for (int k = 0; k < m && !packet.IsEmpty; k++)
                rank.Items.Add(packet.GetItem());
            rows.Add(rank);
        }
        r.List.AddItems(rows);
        Page(TournamentTab.TournamentRewards).Done();
    }
}
