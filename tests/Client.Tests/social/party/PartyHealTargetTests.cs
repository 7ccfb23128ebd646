/*
 * Checks which unit FindLowestHPMember returns for a given HP limit and reach, with party members
 * placed as player units in the sample field.
 */
using Client.Social;
using Client.Tests.Combat;
using Client.Units;
using static Client.Tests.Combat.OwnAttackFixture;

namespace Client.Tests.Social.Party;

/// <summary>Automatic play's party healing picks its member in the sample vale.</summary>
public sealed class PartyHealTargetTests : IDisposable
{
    readonly OwnAttackFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Does both halves the search needs: a unit in view at a distance, and a party entry with the
    /// same index that holds the HP.
    /// </summary>
    void Member(byte id, uint index, byte hp, float dx)
    {
        _f.Place(index, Field.X + dx, Field.Z, WorldObjectType.Player);
        PartyManager.AddMember(new PartyMember { Id = id, Index = index, HP = hp });
    }

    [Fact]
    public void The_lowest_member_in_reach_wins_and_a_tie_goes_to_the_later_id()
    {
        PartyManager.Join();
        PartyManager.AddMember(new PartyMember { Id = 1, Index = _f.Me.ID, HP = 5, IsMe = true });
        Member(2, 901, 50, 1f);
        Member(3, 902, 50, 2f);
        Member(4, 903, 10, 9f);        // out of reach
        PartyManager.AddMember(new PartyMember { Id = 5, Index = 999, HP = 1 });  // not in view

        // Members 2 and 3 tie at 50, which shows the limit is inclusive, and the own entry with HP
        // 5 is passed over. A reach of 10 brings in member 4 at 9 away; a limit of 49 leaves
        // nobody.
        Assert.Equal(902u, PartyManager.FindLowestHPMember(50, 4f)!.ID);
        Assert.Equal(903u, PartyManager.FindLowestHPMember(50, 10f)!.ID);
        Assert.Null(PartyManager.FindLowestHPMember(49, 4f));
    }
}
