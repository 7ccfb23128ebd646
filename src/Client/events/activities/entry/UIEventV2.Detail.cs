/*
 * Fills the detail area in two steps, each driven by a server message. HandleSelectEvent stores
 * the chosen event in the _currentSelected fields, shows what holds for the whole event and then
 * asks for one tier, either directly or through the tier selector's change listener.
 * SendUpdateData sends that request with the current ticket count, and HandleUpdateData fills in
 * levels, rewards, locks and the enter button from the answer. Choosing another tier or changing
 * the ticket count repeats the second step alone, using the stored event and _lastSelectedTier.
 */
using System.Globalization;
using Client.Core;
using Client.Crafting;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine.UI;

namespace Client.Events.Activities;

// The detail side: the chosen event's texts, its tiers and tickets, the tier's levels, rewards and locks.
internal sealed partial class UIEventV2
{
    const int PartyText = 98, NoPartyText = 99, InfoTitle = 2343;
    const int AnyLevelText = 2310, TierText = 2399, TicketText = 2618;
    const int ExperienceDisclaimerText = 2323, ConsumptionText1 = 2743, ConsumptionText2 = 2744;
    const int RankUpLockText = 2365, TierLockText = 2403, UnavailableText = 2726;
    /// <summary>
    /// First of three consecutive text ids, one each for level states 2, 3 and 4.
    /// </summary>
    const int FirstLevelStateText = 2837;
    const int ShownRewards = 5;

    public void HandleSelectEvent(InPacket packet)
    {
        // The reads follow the message's field order; moving, adding or dropping one shifts every
        // value after it.
        byte type = packet.GetUInt8();
        byte id = packet.GetUInt8();
        bool open = packet.GetBool();
        bool party = packet.GetBool();
        int playersMin = packet.GetInt32();
        int playersMax = packet.GetInt32();
        var ticket = packet.GetItem();
        int cost = packet.GetInt32();
        int amount = packet.GetInt32();
        int max = packet.GetInt32();
        int selected = packet.GetInt32();
        byte tierMode = packet.GetUInt8();
        byte unlockTier = packet.GetUInt8();
        byte tierCount = packet.GetUInt8();
        byte selectedTier = packet.GetUInt8();
        byte disclaimer = packet.GetUInt8();
        (_currentSelectedEventType, _currentSelectedEventId) = (type, id);
        (_currentSelectedUnlockTier, _currentSelectedEventOpen) = (unlockTier, open);

        EventBanner.Set(_parts.BannerImage, type, id);
        // Emptied first, so an event missing from the tables does not show the previous event's
        // name and description.
        _parts.NameText.Reset();
        _parts.DescText.Reset();
        if (DatabaseManager.GetEventInfo(type, id) is { } info)
        {
            _parts.NameText.SetTextAndClear(info.Title);
            _parts.DescText.SetTextAndClear(info.Description);
            string text = info.Info;
            // Without this, a click would open one popup for each event viewed so far. The new
            // listener captures this event's text in a local.
            _parts.InfoButton.OnClick.RemoveAllListeners();
            _parts.InfoButton.OnClick.AddListener(() => UIPopUpManager.Show(new PopUpData(InfoTitle, text)));
        }
        _parts.PlayersText.SetTextAndClear(playersMin == playersMax
            ? TextFormat.Format("{0}", playersMin)
            : TextFormat.Format("{0} - {1}", playersMin, playersMax));
        _parts.PartyText.SetTextAndClear(TextManager.GetText(party ? PartyText : NoPartyText));

        // Both slots are emptied even when no ticket follows: HandleUpdateData takes an empty
        // TicketSlot to mean that the event has no ticket to show.
        _parts.TicketSlot.Unassign();
        _parts.TicketMultipleSlot.Unassign();
        if (ticket.IsItem())
        {
            _parts.TicketSlot.Assign(ticket.CreateCopy());
            _parts.TicketMultipleSlot.Assign(ticket.CreateCopy());
        }
        // Tickets are settled before the tier part below, because the request sent from there
        // reads its count from TicketsInput.
        if (cost < 1)
            ClearTickets();
        else
        {
            SetTicketData(ticket, cost, amount, max, selected);
            Show(_parts.TicketCanvasMasterGroup);
        }

        // Only a selection of a listed tier asks for the tier's detail: with no tiers listed there is
        // nothing to select, and a preselection past the list falls on its last tier.
        if (tierMode == 1 && tierCount > 0)
        {
            SetTierSelector(tierCount);
            // The listener is already attached, so this selection sends the request through
            // TierSelectorOnValueChanged. With 3 tiers, a selectedTier of 5 becomes index 2.
            _parts.SelectTierField.SelectOptionByIndex(Math.Min(selectedTier, tierCount - 1));
            Show(_parts.SelectTierCanvasGroup);
        }
        else
        {
            _parts.SelectTierField.RemoveOptions();
            _parts.SelectTierField.onChange.RemoveListener(TierSelectorOnValueChanged);
            // Index 0 can never exceed the unlocked tier, so the tier lock in HandleUpdateData
            // stays out of play for events without a selector.
            _lastSelectedTier = 0;
            Hide(_parts.SelectTierCanvasGroup);
            SendUpdateData(type, id, selectedTier);
        }

        _parts.ExperienceDisclaimer.SetActive(false);
        // Case 0 sets both the labels and the separate disclaimer object, 1 and 2 set the labels
        // only, and any other value leaves 0, which empties the labels below.
        int consumption = disclaimer switch { 0 => ExperienceDisclaimerText, 1 => ConsumptionText1, 2 => ConsumptionText2, _ => 0 };
        if (disclaimer == 0)
            _parts.ExperienceDisclaimer.SetActive(true);
        foreach (var label in _parts.TicketConsumptionDisclaimer)
        {
            if (consumption == 0)
                label.Reset();
            else
                label.SetTextAndClear(TextManager.GetText(consumption));
        }
        _parts.HelpButton.SetPartID(type + 1);
    }

    void ClearTickets()
    {
        _parts.TicketsInput.SetRange(-1, -1);
        _parts.TicketsInput.SetValue(0, false, false);
        Hide(_parts.TicketCanvasMasterGroup);
        _parts.TicketSlotCountText.Reset();
        _parts.TicketMultipleSlotCountText.Reset();
    }

    /// <summary>The ticket rows: what one entry costs, how many the bag holds, and the count to spend.
    /// Short of tickets, the count stays at the preset and cannot be stepped.</summary>
    public void SetTicketData(Item ticket, int cost, int amount, int max, int selected)
    {
        _parts.TicketSlot.SetTextTarget(cost.ToString(CultureInfo.InvariantCulture));
        _parts.TicketsInput.SetAddValue(cost);
        if (amount < cost)
        {
            _parts.TicketsInput.SetRange(cost, max);
            _parts.TicketsInput.SetValue(selected, false, false);
            _parts.TicketsInput.SetMinusButtonState(false);
            _parts.TicketsInput.SetPlusButtonState(false);
        }
        else
        {
            // The upper bound is whichever runs out first, the bag or the event's limit: cost 2,
            // amount 7 and max 10 give a range of 2 to 7.
            _parts.TicketsInput.SetRange(cost, Math.Min(amount, max));
            _parts.TicketsInput.SetValue(selected, false, false);
        }
        string text = TextFormat.Format(TextManager.GetText(TicketText), LanguageManager.GetText(LanguageFile.ItemName, ticket.Id), amount);
        int color = amount < cost ? HighlightColor : 0;
        // Both labels are filled because HandleUpdateData decides only afterwards whether the
        // single or the multiple ticket layout is visible.
        foreach (var label in new[] { _parts.TicketSlotCountText, _parts.TicketMultipleSlotCountText })
        {
            label.SetTextAndClear(text);
            label.SetColorId(color);
        }
    }

    public void SetTierSelector(int count)
    {
        var select = _parts.SelectTierField;
        select.RemoveOptions();
        // Detached while the options are rebuilt, so that no change raised meanwhile sends a
        // request, and so that repeated calls do not leave several listeners sending one request
        // each.
        select.onChange.RemoveListener(TierSelectorOnValueChanged);
        for (int t = 1; t <= count; t++)
            select.AddOption(TextFormat.Format(TextManager.GetText(TierText), t));
        select.onChange.AddListener(TierSelectorOnValueChanged);
    }

    public void TierSelectorOnValueChanged(int index, string text)
    {
        // Stored before sending, since ticket changes and the lock checks use it later. The index
        // is 0-based while the labels count from 1: the option for tier 3 is stored and sent as 2.
        _lastSelectedTier = (byte)index;
        SendUpdateData(_currentSelectedEventType, _currentSelectedEventId, (byte)index);
    }

    /// <summary>
    /// The passed value is not used: SendUpdateData reads TicketsInput itself, so the input must
    /// already hold the new count.
    /// </summary>
    public void OnTicketValueChange(long value) => SendUpdateData(_currentSelectedEventType, _currentSelectedEventId, _lastSelectedTier);

    /// <summary>
    /// Turns the spinner on for the wait; HandleUpdateData turns it off once the answer is on
    /// screen.
    /// </summary>
    public void SendUpdateData(byte type, byte id, byte tier)
    {
        _waited = 0f;        _parts.SpinnerRight.SetActive(true);
        OutPacket.Create(PacketCode.EVENT_UPDATE_DATA).AddUInt8(type).AddUInt8(id).AddUInt8(tier)
            .AddInt32((int)_parts.TicketsInput.Value).Send();
    }

    /// <summary>
    /// The answer carries no event or tier id, so the checks below rely on the fields stored when
    /// the event and tier were chosen.
    /// </summary>
    public void HandleUpdateData(InPacket packet)
    {
        byte levelState = packet.GetUInt8();
        int levelMin = packet.GetInt32();
        int levelMax = packet.GetInt32();
        bool available = packet.GetBool();
        byte rankUp = packet.GetUInt8();
        var rewards = new List<Item>();
        // The list is present only when this flag is set; reading a count without it would eat
        // into the fields that follow.
        if (packet.GetBool())
        {
            // An item record is an id and a durability at least: the count cannot make rewards of zeros.
            int n = packet.GetCount8(4);
            for (int i = 0; i < n; i++)
                rewards.Add(packet.GetItem());
        }
        byte selectorColor = packet.GetUInt8();
        int cost = packet.GetInt32();
        int amount = packet.GetInt32();
        int max = packet.GetInt32();
        int selected = packet.GetInt32();

        // A cost alone is not enough: the ticket comes from the slot HandleSelectEvent filled, and
        // with that slot empty the ticket rows are cleared.
        if (cost > 0 && _parts.TicketSlot.GetItem() is { } ticket)
        {
            SetTicketData(ticket, cost, amount, max, selected);
            Show(_parts.TicketCanvasMasterGroup);
        }
        else
            ClearTickets();

        _parts.TierSelectionText.Reset();
        switch (levelState)
        {
            // Must stay ahead of the unguarded case, which would otherwise print -1 as a level.
            // Only levelMin is tested here.
            case 0 or 1 when levelMin == -1:
                _parts.LvlText.SetTextAndClear(TextManager.GetText(AnyLevelText));
                break;
            case 0 or 1:
                // 50 and 50 show "50"; 50 and 60 show "50 - 60".
                _parts.LvlText.SetTextAndClear(levelMin == levelMax ? TextFormat.Format("{0}", levelMin) : TextFormat.Format("{0} - {1}", levelMin, levelMax));
                break;
            case 2 or 3 or 4:
                _parts.LvlText.SetTextAndClear("-");
                _parts.TierSelectionText.SetTextAndClear(TextManager.GetText(FirstLevelStateText + levelState - 2));
                break;
            default:
                _parts.LvlText.Reset();
                break;
        }

        // The previous tier's rows go back to their pools before new ones are taken; otherwise
        // they would stay in the lists beside the new rewards.
        _parts.RewardPool.AddAll(_parts.RewardsContent);
        _parts.DropListPool.AddAll(_parts.DropListContent);
        _parts.PlusRewardsButton.GameObject.SetActive(false);
        _parts.PlusRewardsButton.OnClick.RemoveAllListeners();
        if (rewards.Count > 0)
        {
            _parts.RewardsWarningText.GameObject.SetActive(false);
            // Equal cost and max leave just one possible count, so the single layout is enough. 0
            // and 0 also match, but ClearTickets has then hidden the group around both.
            bool single = cost == max;
            (single ? (Action<CanvasGroup>)Show : Hide)(_parts.TicketCanvasGroup);
            (single ? (Action<CanvasGroup>)Hide : Show)(_parts.TicketMultipleCanvasGroup);
            for (int i = 0; i < Math.Min(ShownRewards, rewards.Count); i++)
            {
                if (_parts.RewardPool.Get<UIMixResultItem>(_parts.RewardsContent) is not { } row)
                    break;
                row.SetData(rewards[i].CreateCopy(), true);
            }
            // With 7 rewards, the row shows the first 5 and the drop list holds all 7. Each place
            // gets its own copy of the item.
            if (rewards.Count > ShownRewards)
            {
                foreach (var item in rewards)
                    _parts.DropListPool.Get<UiDropListItem>(_parts.DropListContent)?.SetData(item.CreateCopy());
                _parts.PlusRewardsButton.GameObject.SetActive(true);
                _parts.PlusRewardsButton.OnClick.AddListener(_parts.DropListWindow.Show);
            }
        }
        else
        {
            Show(_parts.TicketCanvasGroup);
            Hide(_parts.TicketMultipleCanvasGroup);
            _parts.RewardsWarningText.GameObject.SetActive(true);
        }

        string? lockText = null;
        // Only the first matching reason is shown: rank-up, then tier, then general availability.
        // Selected index 2 with unlocked tier 1 gives the tier text even when available is false.
        if (rankUp > CharacterManager.RankUp)
            lockText = TextFormat.Format(TextManager.GetText(RankUpLockText), DatabaseManager.GetJobQuestLevel(CharacterManager.BaseClass, rankUp));
        else if (_lastSelectedTier > _currentSelectedUnlockTier)
            lockText = TextManager.GetText(TierLockText);
        else if (!available)
            lockText = TextManager.GetText(UnavailableText);
        _parts.LockTierText.GameObject.SetActive(lockText is not null);
        if (lockText is not null)
            _parts.LockTierText.SetTextAndClear(lockText);

        // Cleared on each answer, so repeated updates never stack OnClickEnter and a refused tier
        // keeps no handler from an allowed one.
        _parts.EnterButton.OnClick.RemoveAllListeners();
        if (available && _currentSelectedEventOpen && _lastSelectedTier <= _currentSelectedUnlockTier)
        {
            Show(_parts.EnterButtonCanvasGroup);
            _parts.EnterButton.OnClick.AddListener(OnClickEnter);
        }
        else
            _parts.EnterButtonCanvasGroup.SetState(false, true);

        _parts.SelectTierField.SetColor(selectorColor);
        Show(_parts.RightAreaCanvasGroup);
        _parts.SpinnerRight.SetActive(false);
    }

    /// <summary>The lock line's text; empty while it is hidden.</summary>
    public string LockText => _parts.LockTierText.GameObject.ActiveSelf ? _parts.LockTierText.Value : string.Empty;
}
