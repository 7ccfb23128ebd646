using Client.Core;
using Client.Data;
using Client.Items;

namespace Client.Auction;

/// <summary>
/// The page bags of an inspected character's bag or companions: the pages it owns can be looked at,
/// none can be bought from here, and no free-slot count is shown. The bags' channel names the page.
/// </summary>
internal sealed class CharacterAHPageBags(UIExpansionBag[] bags, IntEventChannelSO select)
{
    public IReadOnlyList<UIExpansionBag> Bags => bags;

    public void Create(int type, StorageType storage, Action<int> showPage)
    {
        for (int i = 0; i < bags.Length; i++)
            bags[i].SetBag(type, i, storage);
        select.OnEventRaised += showPage;
        SetOwned(0);
        if (bags.Length > 0) bags[0].SetOn(true);
    }

    public void Destroy(Action<int> showPage) => select.OnEventRaised -= showPage;

    /// <summary>The pages up to <paramref name="owned"/> beyond the first are the character's; the first is shown.</summary>
    public void SetOwned(int owned)
    {
        foreach (var bag in bags)
        {
            bag.SetCurrentState(owned);
            bag.SetButtonInteractable(false);
            bag.UpdateFreeSlot(-1);
        }
        if (bags.Length > 0) bags[0].SetOn(true);
    }
}
