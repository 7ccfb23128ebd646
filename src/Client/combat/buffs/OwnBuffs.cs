using Client.Core;
using Client.Net;

namespace Client.Combat;

/// <summary>
/// The own character's active buffs, as the server's buff list and single changes describe them: the
/// record the skill rules, the skill tooltips and automatic play ask, and the buff bar shows. The
/// server sends the whole list and single changes; nothing expires on the client. A lost game link
/// empties it.
/// </summary>
internal static class OwnBuffs
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly SortedDictionary<ushort, BuffRecord> Active = [];
        public Action? OnListChanged;
        public Action<BuffRecord>? OnAdded;
        public Action<ushort>? OnRemoved;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The whole list was replaced (or emptied); read <see cref="Active"/>.</summary>
    public static event Action? OnListChanged { add => S.OnListChanged += value; remove => S.OnListChanged -= value; }

    /// <summary>One buff was put on, replacing any record of the same id.</summary>
    public static event Action<BuffRecord>? OnAdded { add => S.OnAdded += value; remove => S.OnAdded -= value; }

    /// <summary>One buff the character had was taken off.</summary>
    public static event Action<ushort>? OnRemoved { add => S.OnRemoved += value; remove => S.OnRemoved -= value; }

    /// <summary>The active buffs by id.</summary>
    public static IReadOnlyDictionary<ushort, BuffRecord> Active => S.Active;

    public static bool Has(ushort id) => S.Active.ContainsKey(id);

    /// <summary>BUFF_LIST: the whole list; an id named twice keeps the later record.</summary>
    public static void HandleList(InPacket packet)
    {
        var s = S;
        s.Active.Clear();
        int count = packet.GetUInt8();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            ushort id = packet.GetUInt16();
            s.Active[id] = BuffRecord.Read(id, packet);
        }
        s.OnListChanged?.Invoke();
    }

    /// <summary>BUFF_UPDATE: one buff taken off, or put on.</summary>
    public static void HandleUpdate(InPacket packet)
    {
        var s = S;
        ushort id = packet.GetUInt16();
        if (packet.GetBool())
        {
            if (s.Active.Remove(id))
                s.OnRemoved?.Invoke(id);
            return;
        }
        var record = BuffRecord.Read(id, packet);
        s.Active[id] = record;
        s.OnAdded?.Invoke(record);
    }

    /// <summary>A lost game link: the next connection sends the list again.</summary>
    public static void Clear()
    {
        var s = S;
        if (s.Active.Count == 0)
            return;
        s.Active.Clear();
        s.OnListChanged?.Invoke();
    }
}
