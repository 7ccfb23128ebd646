using Client.Core;
using Client.Units;

namespace Client.Combat;

/// <summary>
/// What automatic play asks of the own party when it buffs and heals others. The party's state is
/// kept by the social feature; until it answers here the character is in no party, so only the own
/// character is buffed and healed.
/// </summary>
internal static class AutoPlayParty
{
    static AutoPlayParty() => ClientState.Register(typeof(AutoPlayParty), Reset);

    /// <summary>The own character is in a party.</summary>
    public static Func<bool> IsParty { get; set; } = NoParty;

    /// <summary>The members' server indexes in member-list order; -1 for a member the server has not placed.</summary>
    public static Func<IReadOnlyList<int>> MemberIndexes { get; set; } = NoMembers;

    /// <summary>The visible member other than the own character within the floored distance (second argument),
    /// with no wall between, whose life percent is lowest and at or below the first argument; none when no one is.</summary>
    public static Func<byte, int, WorldUnit?> FindLowestHPMember { get; set; } = NoMember;

    static bool NoParty() => false;

    static IReadOnlyList<int> NoMembers() => [];

    static WorldUnit? NoMember(byte percent, int distance) => null;

    internal static void Reset()
    {
        IsParty = NoParty;
        MemberIndexes = NoMembers;
        FindLowestHPMember = NoMember;
    }
}
