using Client.Net;

namespace Sandbox.World;

/// <summary>
/// The three character services as the server answers them: a class change to an allowed other
/// class, a new name that is valid and free, a transfer to another existing account. Each has its
/// result byte; a test can force any result.
/// </summary>
public sealed class CharacterServices
{
    public const byte ClassRefused = 1;
    public const byte NameInvalid = 1, NameTaken = 2;
    public const byte TransferSameAccount = 1, TransferUnknownAccount = 3;

    readonly SandboxWorld _world;

    internal CharacterServices(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.CHANGE_CLASS, ChangeClass);
        world.Handle(PacketCode.CHANGE_NAME, ChangeName);
        world.Handle(PacketCode.CHARACTER_TRANSFER, Transfer);
    }

    /// <summary>Whether an account id names an account; the login sandbox answers from its store.</summary>
    public Func<uint, bool> AccountExists { get; set; } = static id => id != 0;

    public byte? ForcedNameResult { get; set; }
    public byte? ForcedTransferResult { get; set; }

    /// <summary>Accounts characters were transferred to: (character id, account id), in order.</summary>
    public List<(uint Character, uint Account)> Transfers { get; } = [];

    void ChangeClass(WorldSession session, InPacket request)
    {
        if (session.Character is not { } c) return;
        byte baseClass = request.GetUInt8();
        request.GetUInt8();
        if (baseClass == c.BaseClass || !CharacterRoster.AllowedClasses.Contains(baseClass))
        {
            session.Send(OutPacket.Create(PacketCode.CHANGE_CLASS).AddUInt8(ClassRefused));
            return;
        }
        c.Class = (byte)((baseClass << 4) | (c.Class & 15));
        session.Send(OutPacket.Create(PacketCode.CHANGE_CLASS).AddUInt8(0).AddUInt8(c.Class));
        session.Send(OutPacket.Create(PacketCode.VIEWPORT_CLASS).AddUInt32(session.Index).AddUInt8(c.Class).AddBool(false));
    }

    void ChangeName(WorldSession session, InPacket request)
    {
        if (session.Character is not { } c) return;
        string name = request.GetString();
        byte result = ForcedNameResult
            ?? (!CharacterListHandlers.IsValidName(name) ? NameInvalid : _world.Characters.IsNameTaken(name) ? NameTaken : (byte)0);
        var answer = OutPacket.Create(PacketCode.CHANGE_NAME).AddUInt8(result);
        if (result == 0)
        {
            c.Name = name;
            answer.AddString(name);
        }
        session.Send(answer);
    }

    void Transfer(WorldSession session, InPacket request)
    {
        if (session.Character is not { } c) return;
        uint account = request.GetUInt32();
        byte result = ForcedTransferResult
            ?? (account == session.AccountId ? TransferSameAccount : !AccountExists(account) ? TransferUnknownAccount : (byte)0);
        if (result == 0)
            Transfers.Add((c.Id, account));
        session.Send(OutPacket.Create(PacketCode.CHARACTER_TRANSFER).AddUInt8(result));
    }
}
