using Client.Login;
using static Client.Login.CharacterSelectRules;

namespace Client.Tests.Login.Characters;

public sealed class CharacterSelectRulesTests
{
    [Theory]
    // state, row text (null = map name, 0 = nothing), button, dimmed, playable, selectable, info text
    [InlineData(StatePlayable, null, RowButton.Delete, false, true, true, null)]
    [InlineData(StateDeleted, CharacterTextId.StateDeleted, RowButton.Recover, true, false, true, CharacterTextId.InfoDeleted)]
    [InlineData(StateBlocked, CharacterTextId.StateBlocked, RowButton.None, true, false, true, CharacterTextId.InfoBlocked)]
    [InlineData(StateBlockedForGood, CharacterTextId.StateBlocked, RowButton.None, true, false, true, null)]
    [InlineData(StateListed, CharacterTextId.StateListed, RowButton.CancelListing, true, false, true, CharacterTextId.InfoListed)]
    [InlineData(StateEmpty, 0, RowButton.None, false, false, false, null)]
    [InlineData(7, null, RowButton.Delete, false, true, true, null)]
    public void Each_state_has_its_row_and_play(byte state, int? rowText, RowButton button, bool dimmed, bool playable, bool selectable, int? info)
    {
        Assert.Equal(rowText, RowTextId(state));
        Assert.Equal(button, ButtonOf(state));
        Assert.Equal(dimmed, IsDimmed(state));
        Assert.Equal(playable, IsPlayable(state));
        Assert.Equal(selectable, IsSelectable(state));
        Assert.Equal(info, InfoTextId(state));
    }

    [Theory]
    // The fifth stat counts for the minimum only for base class 4; the list's maximum always covers all five,
    // the create scene's only the stats the minimum uses.
    [InlineData(new[] { 20, 10, 40, 30, 90 }, 1, true, 10, 90)]
    [InlineData(new[] { 20, 10, 40, 30, 90 }, 1, false, 10, 40)]
    [InlineData(new[] { 20, 10, 40, 30, 5 }, 4, true, 5, 40)]
    [InlineData(new[] { 20, 10, 40, 30, 0 }, 3, true, 10, 40)]
    public void The_radar_range_takes_the_fifth_stat_only_where_it_counts(int[] stats, int baseClass, bool maxOverAll, int min, int max) =>
        Assert.Equal((min, max), RadarRange(stats, baseClass, maxOverAll));
}
