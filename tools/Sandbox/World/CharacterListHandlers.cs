using System.Collections.Concurrent;
using Client.Data;
using Client.Net;
using Sandbox.Tcp;

namespace Sandbox.World;

/// <summary>
/// What the world answers on the character list besides the list and the select: the classes that
/// can be made, creating a character, deleting it (it waits <see cref="DeleteRecoverSeconds"/> in
/// state 1 and can be recovered until then), recovering it and cancelling its auction listing; and
/// once a second the countdown of the listing states, whose changes are pushed to the account's
/// connections.
/// </summary>
public sealed class CharacterListHandlers
{
    public const int MaxCharacters = 5;
    public const int DefaultDeleteRecoverSeconds = 120;

    public const byte StatePlayable = 0, StateDeleted = 1, StateBlocked = 2, StateAuction = 4;

    /// <summary>The create's refusals, in the result byte the client shows a text for.</summary>
    public const byte CreateNameTaken = 1, CreateNameInvalid = 2, CreateAccountFull = 3, CreateClassLocked = 4, CreateClassUnknown = 5, CreateClosed = 6;

    /// <summary>The delete's refusals: the character cannot be deleted in its state / is playing.</summary>
    public const byte DeleteNotAllowed = 1, DeleteInUse = 2;

    public const byte RecoverNotDeleted = 1;
    public const byte CancelNotListed = 1;

    /// <summary>Base classes the create scene offers: every class the sample content has a body for.</summary>
    public const int ClassCount = 14;

    public const byte ClassesPerPage = 7;

    readonly SandboxWorld _world;

    internal CharacterListHandlers(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.CHARACTER_CREATE_SCENE, (session, _) => session.Send(SceneData()));
        world.Handle(PacketCode.CHARACTER_CREATE, Create);
        world.Handle(PacketCode.CHARACTER_DELETE, (s, p) => Change(s, PacketCode.CHARACTER_DELETE, p.GetUInt32(), Delete));
        world.Handle(PacketCode.CHARACTER_RECOVER, (s, p) => Change(s, PacketCode.CHARACTER_RECOVER, p.GetUInt32(), Recover));
        world.Handle(PacketCode.CHARACTER_AUCTION_HOUSE_CANCEL, (s, p) => Change(s, PacketCode.CHARACTER_AUCTION_HOUSE_CANCEL, p.GetUInt32(), CancelListing));
        // Heard at once: the client closes its link right after it asks to log out.
        world.Ticked += CountDown;
    }

    /// <summary>How long a deleted character can be recovered (tests shorten it).</summary>
    public int DeleteRecoverSeconds { get; set; } = DefaultDeleteRecoverSeconds;

    /// <summary>Classes that need a level before they can be made: class id → level (tests set it; empty by default).</summary>
    public ConcurrentDictionary<byte, int> LockedClasses { get; } = new();

    /// <summary>A result the next creates answer with instead of their own (tests of the client's refusals); null answers normally.</summary>
    public byte? ForcedCreateResult { get; set; }

    /// <summary>A result the next deletes answer with instead of their own; null answers normally.</summary>
    public byte? ForcedDeleteResult { get; set; }

    /// <summary>The LOGOUT types received, in order.</summary>
    public ConcurrentQueue<byte> Logouts { get; } = new();

    /// <summary>The connect server's random character names (opcode 18).</summary>
    public static void ServeRandomNames(SandboxTcpServer connect)
    {
        string[] stems = ["Arvel", "Brisa", "Calder", "Dunya", "Eskar", "Fenna", "Galen", "Hessa"];
        int next = 0;
        connect.Handle(Client.Net.PacketCodeCSS.CHARACTER_NAME_RANDOM_GENERATOR, (session, _) =>
        {
            int n = Interlocked.Increment(ref next);
            session.Send(OutPacket.Create(Client.Net.PacketCodeCSS.CHARACTER_NAME_RANDOM_GENERATOR).AddString(stems[n % stems.Length] + (n / stems.Length % 10)));
        });
    }

    /// <summary>Starting statistics of a base class on the radar chart: strength, agility, vitality, energy, charisma (only class 4 uses the fifth).</summary>
    public static int[] StartingStats(byte baseClass)
    {
        int[] stats = [18 + baseClass % 4 * 4, 18 + (baseClass + 1) % 4 * 4, 15 + (baseClass + 2) % 3 * 5, 10 + (baseClass + 3) % 4 * 6, 0];
        if (baseClass == 4) stats[4] = 25;
        return stats;
    }

    OutPacket SceneData()
    {
        var packet = OutPacket.Create(PacketCode.CHARACTER_CREATE_SCENE).AddUInt8(ClassCount);
        for (byte c = 0; c < ClassCount; c++)
        {
            packet.AddUInt8(c);
            foreach (var s in StartingStats(c)) packet.AddInt32(s);
            // One starting weapon: a short sword (slot 0) for the fighters, nothing for the casters.
            bool fighter = c % 2 == 1;
            packet.AddUInt8((byte)(fighter ? 1 : 0));
            if (fighter) packet.AddUInt8(0).AddUInt16(Content.Models.EquipmentSample.Sword.Id).AddUInt8(0);
        }
        packet.AddUInt8(ClassesPerPage);
        var locks = LockedClasses.ToArray();
        packet.AddUInt8((byte)locks.Length);
        foreach (var (id, level) in locks) packet.AddUInt8(id).AddInt32(level);
        return packet;
    }

    void Create(WorldSession session, InPacket request)
    {
        byte baseClass = request.GetUInt8();
        string name = request.GetString();
        byte result = ForcedCreateResult ?? CreateResult(session, baseClass, name);
        session.Send(OutPacket.Create(PacketCode.CHARACTER_CREATE).AddUInt8(result));
        if (result == 0) Created?.Invoke(session, name);
    }

    /// <summary>A character was made on the account: the session and its name (on the tick).</summary>
    public event Action<WorldSession, string>? Created;

    byte CreateResult(WorldSession session, byte baseClass, string name)
    {
        if (baseClass >= ClassCount) return CreateClassUnknown;
        if (LockedClasses.ContainsKey(baseClass)) return CreateClassLocked;
        if (!IsValidName(name)) return CreateNameInvalid;
        if (_world.Characters.IsNameTaken(name)) return CreateNameTaken;
        return _world.Characters.TryAdd(session.AccountId, baseClass, name, MaxCharacters, out _) ? (byte)0 : CreateAccountFull;
    }

    /// <summary>Letters and digits of the Latin alphabet only, within the list's length limits.</summary>
    public static bool IsValidName(string name) =>
        name.Length is >= CharacterSelectHandlers.NameLengthMin and <= CharacterSelectHandlers.NameLengthMax && name.All(char.IsAsciiLetterOrDigit);

    byte Delete(WorldSession session, SandboxCharacter c)
    {
        if (ForcedDeleteResult is { } forced) return forced;
        if (c.State != StatePlayable) return DeleteNotAllowed;
        if (session.Character == c) return DeleteInUse;
        SetState(c, StateDeleted, DeleteRecoverSeconds);
        return 0;
    }

    static byte Recover(WorldSession _, SandboxCharacter c)
    {
        if (c.State != StateDeleted) return RecoverNotDeleted;
        SetState(c, StatePlayable, 0);
        return 0;
    }

    static byte CancelListing(WorldSession _, SandboxCharacter c)
    {
        if (c.State != StateAuction) return CancelNotListed;
        SetState(c, StatePlayable, 0);
        return 0;
    }

    static void SetState(SandboxCharacter c, byte state, int time)
    {
        c.State = state;
        c.StateTime = time;
    }

    // The three answers share one shape: the result, and on success the character's new state.
    void Change(WorldSession session, ushort code, uint id, Func<WorldSession, SandboxCharacter, byte> apply)
    {
        var character = _world.Characters.Find(session.AccountId, id);
        byte result = character is null ? (byte)1 : apply(session, character);
        var answer = OutPacket.Create(code).AddUInt8(result);
        if (result == 0) answer.AddUInt32(id).AddUInt8(character!.State).AddInt32(character.StateTime);
        session.Send(answer);
    }

    /// <summary>A LOGOUT from a session with no character in the world (the select and create scenes);
    /// the countdown of a character in the world is <see cref="LogoutCountdown"/>'s.</summary>
    internal void Logout(SandboxSession connection, byte type)
    {
        Logouts.Enqueue(type);
        // Change account and quit end the game session; the client logs in again from the login scene.
        if (type is 0 or 2) connection.Close();
    }

    // Once a second: the listing states run down; a deleted character whose time is up is gone.
    void CountDown(long tick)
    {
        if (tick % SandboxWorld.TicksPerSecond != 0) return;
        foreach (var account in _world.Characters.Accounts.ToArray())
            foreach (var c in _world.Characters.Of(account))
            {
                if (c.StateTime <= 0) continue;
                c.StateTime--;
                if (c.StateTime > 0) continue;
                if (c.State == StateDeleted)
                {
                    _world.Characters.Remove(account, c.Id);
                    Push(account, OutPacket.Create(PacketCode.CHARACTER_LIST_UPDATE_STATE).AddUInt8(1).AddUInt32(c.Id));
                    continue;
                }
                c.State = StatePlayable;
                PushState(account, c);
            }
    }

    /// <summary>Sends a character's state to every connection of its account (kind 0 of the state push).</summary>
    public void PushState(uint account, SandboxCharacter c) =>
        Push(account, OutPacket.Create(PacketCode.CHARACTER_LIST_UPDATE_STATE).AddUInt8(0).AddUInt32(c.Id).AddUInt8(c.State).AddInt32(c.StateTime));

    void Push(uint account, OutPacket packet)
    {
        foreach (var session in _world.Sessions)
            if (session.AccountId == account && session.Character is null)
                session.Send(packet);
    }
}
