/*
 * Checks the name plate that floats over a world object: its stacked lines, hp bar, speech bubble
 * and elemental icon. The constructor takes one plate from a UIPool and gives it an owner to
 * follow, and the tests then call its setters and read the resulting layout or text. The host's
 * clock is advanced only where time matters, for the bubble and for the owner's destruction.
 */
using Client.Social;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.Tests.World;

public sealed class Name3DTests : IDisposable
{
    readonly MapFixture _fixture = new();
    readonly UIPool _pool = Name3DBuilder.CreatePool();
    readonly Name3D _plate;

    public Name3DTests()
    {
        _plate = _pool.Get<Name3D>()!;
        var owner = _fixture.Host.CreateObject("Owner").AddComponent<ObjectBase>();
        _plate.ToFollow = owner;
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_parts_stack_from_the_hp_bar_up_and_close_ranks_when_one_hides()
    {
        _plate.SetDisplayHP(true);
        _plate.SetDisplayName(true);
        _plate.SetGuild(new GuildInfo { ID = 1, Name = "Wardens" }, "");
        // Height plus position of the bar is the level where the first visible line sits; each
        // further line adds one LineHeight, and the dialog box comes on top.
        float bar = _plate.HPTransform!.LocalScale.Y + _plate.HPTransform.LocalPosition.Y;
        Assert.Equal(bar, _plate.NameRectTransform!.LocalPosition.Y, 4);
        Assert.Equal(bar + _plate.LineHeight, _plate.GuildRectTransform!.LocalPosition.Y, 4);
        Assert.Equal(bar + 2 * _plate.LineHeight, _plate.DialogBox!.LocalPosition.Y, 4);
        Assert.Equal("<Wardens>", _plate.GuildLine);

        // With the name hidden the guild line drops by one LineHeight into its place, leaving no
        // gap.
        _plate.SetDisplayName(false);
        Assert.Equal(bar, _plate.GuildRectTransform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_low_life_bar_keeps_its_full_length_drawn_behind_the_shortened_fill_and_hides_with_it()
    {
        _plate.SetDisplayHP(true);
        _plate.SetHP(10);
        var fill = _plate.HPTransform!;
        var track = _plate.HPTrack!.Transform;
        // 10 percent of the full 1.2 is 0.12, while the track keeps the whole 1.2.
        Assert.Equal(0.12f, fill.LocalScale.X, 4);
        Assert.Equal(1.2f, track.LocalScale.X, 4);
        // Both start at the bar's left end, at the bar's height, the track behind.
        Assert.Equal(track.LocalPosition.X - track.LocalScale.X / 2, fill.LocalPosition.X - fill.LocalScale.X / 2, 4);
        Assert.Equal((track.LocalPosition.Y, track.LocalScale.Y), (fill.LocalPosition.Y, fill.LocalScale.Y));
        Assert.True(System.Numerics.Vector3.Dot(track.Position - fill.Position, _plate.Transform.Forward) > 0f);

        _plate.SetDisplayHP(false);
        Assert.False(track.GameObject.ActiveSelf);
    }

    [Fact]
    public void Titles_work_the_name_into_their_text_and_a_broken_text_shows_the_bare_name()
    {
        _plate.SetName("Maelis");
        // Title id 0 means no title, so the text passed with it is ignored.
        _plate.SetTitle(0, "{0} the Bold");
        Assert.Equal("Maelis", _plate.NameLine);
        _plate.SetTitle(900, "{0} the Bold");
        Assert.Equal("Maelis the Bold", _plate.NameLine);
        // The unclosed brace makes this an invalid format string, on which string.Format throws;
        // the plate must fall back to the name and not let that out.
        _plate.SetTitle(900, "{0 the Bold");
        Assert.Equal("Maelis", _plate.NameLine);
    }

    [Fact]
    public void A_team_line_holds_until_it_is_cleared_and_then_the_guild_line_works_again()
    {
        _plate.SetTeam(Color.White, "Blue", new byte[64]);
        // A guild set while a team name is up does not replace the line.
        _plate.SetGuild(new GuildInfo { Name = "Wardens" }, "Allies");
        Assert.Equal("<Blue>", _plate.GuildLine);
        // Clearing the team empties the line and does not bring back the guild given meanwhile;
        // that has to be set again.
        _plate.SetTeam(Color.White, "", []);
        Assert.Equal("", _plate.GuildLine);
        _plate.SetGuild(new GuildInfo { Name = "Wardens" }, "Allies");
        Assert.Equal("<Wardens - Allies>", _plate.GuildLine);
    }

    [Theory]
    [InlineData(0, 10.0)]
    [InlineData(3, 3.0)]
    public void A_speech_bubble_stays_its_duration_ten_seconds_when_none_is_given(int duration, double seconds)
    {
        _plate.SetDialog("Well met!", duration);
        // Looks 0.2 seconds before the end and 0.2 after it: a duration of 3 is still shown at 2.8
        // and gone at 3.2, and 0 stands for ten seconds.
        _fixture.Host.Advance(seconds - 0.2);
        Assert.True(_plate.IsDialogShown);
        Assert.True(_plate.DialogSize.X > _plate.DialogPadding.X);
        _fixture.Host.Advance(0.4);
        Assert.False(_plate.IsDialogShown);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(6, false)]
    public void The_elemental_icon_shows_for_the_five_elements_only(byte element, bool shown)
    {
        // 0 and 6 are the values just outside the range 1 to 5.
        _plate.SetElementalAttribute(element);
        Assert.Equal(shown, _plate.ElementalAttribute!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_plate_goes_back_when_its_object_is_gone()
    {
        EngineObject.Destroy(_plate.ToFollow!.GameObject);
        // The plate is not told directly; the steps give the owner's destruction time to reach it.
        _fixture.Host.Step(2);
        Assert.True(_plate.IsDestroyed);
    }
}
