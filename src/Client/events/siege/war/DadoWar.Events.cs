/*
 * Carries the war's news from the packet handlers to the windows. The delegates are kept as fields
 * of the State object behind S; the public events only pass a listener on to those fields, and the
 * private Raise methods call them. Listeners run synchronously, in the order they subscribed, so a
 * handler goes on only when they have all returned, and an exception from one skips the rest and
 * reaches that handler.
 */
namespace Client.Events.Siege;

// The war's events, in the order the windows learn of them; raising one without listeners does nothing.
internal static partial class DadoWar
{
    sealed partial class State
    {
        /// <summary>
        /// Raised after WarState has been set, so a listener that reads it finds the new state.
        /// </summary>
        public Action<Information>? OnInformation;
        public Action<byte>? OnGuildRegister;
        public Action<byte>? OnGuildMemberRegister;
        /// <summary>
        /// Follows either the new amount or the pop-up, as the handler raises it last for each
        /// result.
        /// </summary>
        public Action<byte>? OnSignRegister;
        /// <summary>
        /// Has two sources: the view of the own guild, and a registration whose result is 0 or 1.
        /// </summary>
        public Action<int>? OnUpdateSignAmount;
        /// <summary>
        /// Opens a new list: listeners drop their rows here and get one OnAddGuild for each guild
        /// that follows. An empty list raises this alone.
        /// </summary>
        public Action? OnClearGuilds;
        public Action<Guild>? OnAddGuild;
        /// <summary>
        /// Starts the member list in the same way, and comes before the sign amount of the same
        /// message.
        /// </summary>
        public Action? OnClearGuildMembers;
        public Action<GuildMember>? OnAddGuildMember;
        /// <summary>
        /// The value is passed on as it was read and may be negative; only the right side area gets
        /// it cut off at 0.
        /// </summary>
        public Action<byte, int>? OnUpdateState;
        /// <summary>
        /// Announces a result before its obelisks, which then come one by one through
        /// OnAddResultObelisk.
        /// </summary>
        public Action? OnResult;
        public Action<ResultObelisk>? OnAddResultObelisk;
        /// <summary>
        /// Comes just before OnResultSingle, from the same message.
        /// </summary>
        public Action<bool>? OnResultWinner;
        public Action<ResultSingle>? OnResultSingle;
        /// <summary>
        /// Raised when a new obelisk list begins, with the stored obelisks, states and guild names
        /// already emptied.
        /// </summary>
        public Action? OnRemoveObelisks;
        public Action<ObeliskData, byte, string>? OnAddObelisk;
        /// <summary>
        /// The zone comes first and the state second; both are bytes, so the compiler would not
        /// notice a swap.
        /// </summary>
        public Action<byte, byte>? OnObeliskState;
        public Action<byte, string>? OnObeliskGuild;
        public Action<GuildMaster>? OnUpdateGuildMaster;
    }

    /// <summary>
    /// Adding and removing both go through S at the time of the call, so a listener can only be
    /// taken off the State object it was added to.
    /// </summary>
    public static event Action<Information>? OnInformation { add => S.OnInformation += value; remove => S.OnInformation -= value; }
    public static event Action<byte>? OnGuildRegister { add => S.OnGuildRegister += value; remove => S.OnGuildRegister -= value; }
    public static event Action<byte>? OnGuildMemberRegister { add => S.OnGuildMemberRegister += value; remove => S.OnGuildMemberRegister -= value; }
    public static event Action<byte>? OnSignRegister { add => S.OnSignRegister += value; remove => S.OnSignRegister -= value; }
    public static event Action<int>? OnUpdateSignAmount { add => S.OnUpdateSignAmount += value; remove => S.OnUpdateSignAmount -= value; }
    public static event Action? OnClearGuilds { add => S.OnClearGuilds += value; remove => S.OnClearGuilds -= value; }
    public static event Action<Guild>? OnAddGuild { add => S.OnAddGuild += value; remove => S.OnAddGuild -= value; }
    public static event Action? OnClearGuildMembers { add => S.OnClearGuildMembers += value; remove => S.OnClearGuildMembers -= value; }
    public static event Action<GuildMember>? OnAddGuildMember { add => S.OnAddGuildMember += value; remove => S.OnAddGuildMember -= value; }
    public static event Action<byte, int>? OnUpdateState { add => S.OnUpdateState += value; remove => S.OnUpdateState -= value; }
    public static event Action? OnResult { add => S.OnResult += value; remove => S.OnResult -= value; }
    public static event Action<ResultObelisk>? OnAddResultObelisk { add => S.OnAddResultObelisk += value; remove => S.OnAddResultObelisk -= value; }
    public static event Action<bool>? OnResultWinner { add => S.OnResultWinner += value; remove => S.OnResultWinner -= value; }
    public static event Action<ResultSingle>? OnResultSingle { add => S.OnResultSingle += value; remove => S.OnResultSingle -= value; }
    public static event Action? OnRemoveObelisks { add => S.OnRemoveObelisks += value; remove => S.OnRemoveObelisks -= value; }
    public static event Action<ObeliskData, byte, string>? OnAddObelisk { add => S.OnAddObelisk += value; remove => S.OnAddObelisk -= value; }
    public static event Action<byte, byte>? OnObeliskState { add => S.OnObeliskState += value; remove => S.OnObeliskState -= value; }
    public static event Action<byte, string>? OnObeliskGuild { add => S.OnObeliskGuild += value; remove => S.OnObeliskGuild -= value; }
    public static event Action<GuildMaster>? OnUpdateGuildMaster { add => S.OnUpdateGuildMaster += value; remove => S.OnUpdateGuildMaster -= value; }

    /// <summary>
    /// An event with accessors of its own can't be invoked, not even inside this class, so the
    /// Raise methods call the State field directly.
    /// </summary>
    static void RaiseInformation(Information info) => S.OnInformation?.Invoke(info);
    static void RaiseGuildRegister(byte result) => S.OnGuildRegister?.Invoke(result);
    static void RaiseGuildMemberRegister(byte result) => S.OnGuildMemberRegister?.Invoke(result);
    static void RaiseSignRegister(byte result) => S.OnSignRegister?.Invoke(result);
    static void RaiseUpdateSignAmount(int amount) => S.OnUpdateSignAmount?.Invoke(amount);
    static void RaiseClearGuilds() => S.OnClearGuilds?.Invoke();
    static void RaiseAddGuild(Guild guild) => S.OnAddGuild?.Invoke(guild);
    static void RaiseClearGuildMembers() => S.OnClearGuildMembers?.Invoke();
    static void RaiseAddGuildMember(GuildMember member) => S.OnAddGuildMember?.Invoke(member);
    static void RaiseUpdateState(byte state, int value) => S.OnUpdateState?.Invoke(state, value);
    static void RaiseResult() => S.OnResult?.Invoke();
    static void RaiseAddResultObelisk(ResultObelisk obelisk) => S.OnAddResultObelisk?.Invoke(obelisk);
    static void RaiseResultWinner(bool winner) => S.OnResultWinner?.Invoke(winner);
    static void RaiseResultSingle(ResultSingle scores) => S.OnResultSingle?.Invoke(scores);
    static void RaiseRemoveObelisks() => S.OnRemoveObelisks?.Invoke();
    static void RaiseAddObelisk(ObeliskData data, byte state, string guild) => S.OnAddObelisk?.Invoke(data, state, guild);
    static void RaiseObeliskState(byte zone, byte state) => S.OnObeliskState?.Invoke(zone, state);
    static void RaiseObeliskGuild(byte zone, string guild) => S.OnObeliskGuild?.Invoke(zone, guild);
    static void RaiseUpdateGuildMaster(GuildMaster master) => S.OnUpdateGuildMaster?.Invoke(master);
}
