/*
 * Turns the server's social packets into changes of the three scroll lists, which are themselves
 * the only store of friends, requests and blocked characters. List packets replace a whole list,
 * the others add, change or remove one entry found by id. Answers start with a result byte: 0
 * means done and is followed by the data, another value is looked up in a text table or ignored.
 * Each handler also brings the empty label up to date, and for requests the HUD channels too.
 */
using Client.Net;

namespace Client.Social;

// The server's friend, request and block lists and its answers to the own requests.
internal sealed partial class UISocial
{
    /// <summary>Most entries a list packet may announce; a larger count is read as far as the packet goes.</summary>
    const int MaxListEntries = 10_000;

    // Only ever read.
    static readonly Dictionary<byte, int> FriendAddTexts = new() { [1] = 907, [2] = 908, [3] = 909, [4] = 910, [5] = 911, [6] = 912, [7] = 932 };
    // Only ever read.
    static readonly Dictionary<byte, int> BlockTexts = new() { [1] = 907, [2] = 908, [3] = 909, [4] = 938, [5] = 937, [6] = 912, [7] = 932 };
    // Only ever read.
    static readonly Dictionary<byte, int> IncomingTexts = new() { [1] = 907, [2] = 936 };

    /// <summary>The entries of a counted list, stopping early when the packet runs out.</summary>
    static IEnumerable<T> ReadList<T>(InPacket packet, Func<InPacket, T> read)
    {
        // A count of 20,000 is cut to 10,000, and a zero or negative count yields nothing. The
        // iterator is lazy: no byte, not even the count, is read until the caller enumerates it,
        // so it must be used up inside the packet handler.
        int count = Math.Min(packet.GetInt32(), MaxListEntries);
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            yield return read(packet);
    }

    /// <summary>
    /// The initialisers run in written order, which is the order of the fields in the packet, so
    /// they must not be rearranged. The offline time is stamped on arrival: 60 s received at 100.0
    /// reads as 65 s at 105.7.
    /// </summary>
    SocialFriendModel ReadFriend(InPacket packet) => new()
    {
        Id = packet.GetUInt32(),
        Name = packet.GetString(),
        classID = packet.GetUInt8(),
        Online = packet.GetBool(),
        OfflineTime = new OfflineTimer(packet.GetInt32(), Now),
    };

    void HandleFriendList(InPacket packet)
    {
        _friendSpinner.SetActive(false);
        _friendScrollRect.RemoveItems();
        _friendScrollRect.AddItems([.. ReadList(packet, ReadFriend)]);
        SortFriendList();
    }

    /// <summary>A listed friend takes the new name, state and offline time (its class stays); another is added and announced.</summary>
    void HandleFriendState(InPacket packet)
    {
        var friend = ReadFriend(packet);
        // UpdateFriend has already sorted when it returns true, so only an added friend needs
        // sorting here.
        if (!UpdateFriend(friend))
        {
            _friendScrollRect.AddItem(friend);
            SortFriendList();
            _friendStatusEvent.RaiseEvent(friend.Id);
        }
    }

    /// <summary>
    /// Copies the new values into the model already in the list, so that object stays the listed
    /// one and the update is thrown away. Returns false, with nothing changed, when the id is not
    /// listed.
    /// </summary>
    bool UpdateFriend(SocialFriendModel update)
    {
        if (Friends.FirstOrDefault(f => f.Id == update.Id) is not { } listed)
            return false;
        listed.Name = update.Name;
        listed.Online = update.Online;
        listed.OfflineTime = update.OfflineTime;
        _friendScrollRect.UpdateHolder(listed);
        SortFriendList();
        return true;
    }

    void HandleFriendAdd(InPacket packet)
    {
        // Ends the wait begun by SendName, so its timer cannot hide a spinner shown later.
        StopSpinnerTimer();
        _friendSpinner.SetActive(false);
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            var friend = ReadFriend(packet);
            // The friend may be listed already, for instance through an earlier state packet;
            // updating first avoids a second row.
            if (!UpdateFriend(friend))
            {
                _friendScrollRect.AddItem(friend);
                SortFriendList();
            }
            ShowPopUp(ResultTitle, 1916);
        }
        else if (FriendAddTexts.TryGetValue(result, out int text))
            ShowPopUp(ResultTitle, text);
    }

    void HandleFriendRemove(InPacket packet)
    {
        _friendSpinner.SetActive(false);
        if (packet.GetUInt8() != 0)
            return;
        uint id = packet.GetUInt32();
        if (Friends.FirstOrDefault(f => f.Id == id) is { } friend)
            _friendScrollRect.RemoveItem(friend);
        // Removal keeps the order, so no sort follows and the empty label has to be set here.
        _friendEmptyText.GameObject.SetActive(_friendScrollRect.Count == 0);
    }

    /// <summary>Online friends first, then by fewest seconds offline; equal keys keep their order.</summary>
    public void SortFriendList()
    {
        // Friends is a lazy view of the scroll list, so it is copied before RemoveItems empties
        // that list.
        var friends = Friends.ToList();
        _friendScrollRect.RemoveItems();
        // One moment for all comparisons, so entries are not measured at different times during
        // the sort.
        double now = Now;
        _friendScrollRect.AddItems([.. friends.OrderByDescending(f => f.Online).ThenBy(f => f.OfflineTime.Get(now))]);
        _friendEmptyText.GameObject.SetActive(friends.Count == 0);
    }

    void HandleIncomingList(InPacket packet)
    {
        _incomingScrollRect.RemoveItems();
        _incomingScrollRect.AddItems([.. ReadList(packet, p => new SocialIncomingModel { Id = p.GetUInt32(), Name = p.GetString(), classID = p.GetUInt8() })]);
        UpdateIncomingList();
    }

    void HandleIncomingAdd(InPacket packet)
    {
        _incomingScrollRect.AddItem(new SocialIncomingModel { Id = packet.GetUInt32(), Name = packet.GetString() });
        UpdateIncomingList();
    }

    /// <summary>
    /// Answers what SendIncomingAnswer sent. The request leaves the list only on result 0; after
    /// another result it stays and can be answered again.
    /// </summary>
    void HandleIncomingResponse(InPacket packet)
    {
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            uint id = packet.GetUInt32();
            if (Incoming.FirstOrDefault(r => r.Id == id) is { } request)
                _incomingScrollRect.RemoveItem(request);
            UpdateIncomingList();
        }
        else if (IncomingTexts.TryGetValue(result, out int text))
            ShowPopUp(ResultTitle, text);
    }

    /// <summary>
    /// Has to follow each change of the request list: it derives the label, the HUD button and the
    /// number from the row count. With 3 rows it hides the label and raises true and 3; with none
    /// it shows the label and raises false and 0.
    /// </summary>
    void UpdateIncomingList()
    {
        int count = _incomingScrollRect.Count;
        _incomingEmptyText.GameObject.SetActive(count == 0);
        _incomingFriendButtonDisplayEvent.RaiseEvent(count > 0);
        _incomingFriendNumberDisplayEvent.RaiseEvent(count);
    }

    void HandleBlockedList(InPacket packet)
    {
        _blockedSpinner.SetActive(false);
        _blockedScrollRect.RemoveItems();
        _blockedScrollRect.AddItems([.. ReadList(packet, p => new SocialBlockedModel { Id = p.GetUInt32(), Name = p.GetString() })]);
        _blockedEmptyText.GameObject.SetActive(_blockedScrollRect.Count == 0);
    }

    void HandleBlockedAdd(InPacket packet)
    {
        _blockedSpinner.SetActive(false);
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            _blockedScrollRect.AddItem(new SocialBlockedModel { Id = packet.GetUInt32(), Name = packet.GetString() });
            // A row was just added, so the list cannot be empty and needs no count.
            _blockedEmptyText.GameObject.SetActive(false);
        }
        else if (BlockTexts.TryGetValue(result, out int text))
            ShowPopUp(ResultTitle, text);
    }

    void HandleBlockedRemove(InPacket packet)
    {
        _blockedSpinner.SetActive(false);
        if (packet.GetUInt8() != 0)
            return;
        uint id = packet.GetUInt32();
        if (Blocked.FirstOrDefault(b => b.Id == id) is { } blocked)
            _blockedScrollRect.RemoveItem(blocked);
        _blockedEmptyText.GameObject.SetActive(_blockedScrollRect.Count == 0);
    }
}
