using Sandbox.World.Sim;

namespace Sandbox.World.Party;

/// <summary>One member of a party of the sample world: a logged-in character or a stand-in player.</summary>
public sealed class SandboxPartyMember
{
    public required byte Id { get; init; }
    public required uint Index { get; init; }
    public WorldSession? Session { get; init; }
    public SimStandIn? StandIn { get; init; }
    public bool IsLeader { get; set; }

    public string Name => Session?.Character?.Name ?? StandIn?.Name ?? string.Empty;
}

/// <summary>A party: its members in the order they joined; the first one leads unless another was made leader.</summary>
public sealed class SandboxParty
{
    public const int MaxMembers = 5;

    byte _nextId = 1;

    public List<SandboxPartyMember> Members { get; } = [];

    public SandboxPartyMember Add(uint index, WorldSession? session, SimStandIn? standIn)
    {
        var member = new SandboxPartyMember { Id = _nextId++, Index = index, Session = session, StandIn = standIn, IsLeader = Members.Count == 0 };
        Members.Add(member);
        return member;
    }

    public SandboxPartyMember? Find(uint index) => Members.FirstOrDefault(m => m.Index == index);

    public SandboxPartyMember? Get(byte id) => Members.FirstOrDefault(m => m.Id == id);

    public SandboxPartyMember? Leader => Members.FirstOrDefault(m => m.IsLeader);

    public IEnumerable<WorldSession> Sessions => Members.Where(m => m.Session is { IsOpen: true }).Select(m => m.Session!);

    public bool IsFull => Members.Count >= MaxMembers;
}
