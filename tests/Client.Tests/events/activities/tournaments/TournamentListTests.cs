using Client.Core;
using Client.Data;
using Client.Events.Activities;
using Client.Net;
using Engine.UI;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Keys = Sandbox.World.Tournaments.TournamentTexts;

namespace Client.Tests.Events.Activities.Tournaments;

/// <summary>The list window's answers played by the test: the rows' state lines by the extra-data rule, the detail's date line and requirements, and the action button.</summary>
public sealed class TournamentListTests
{
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    static OutPacket Detail(uint id, byte state, int stateKey, int extraKey, byte extraType, string timer, long remaining, bool enabled,
        params (int Key, int Value, byte Kind)[] requirements)
    {
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_SELECT).AddUInt32(id).AddString("Cup").AddString("Fight.").AddUInt8(state).AddInt32(stateKey)
            .AddUInt8(4).AddInt32(extraKey).AddUInt8(extraType).AddInt32(3).AddString(timer).AddInt64(remaining).AddBool(enabled).AddUInt8((byte)requirements.Length);
        foreach (var (key, value, kind) in requirements) packet.AddInt32(key).AddInt32(value).AddUInt8(kind);
        return packet;
    }

    [Fact]
    public async Task The_rows_and_the_detail_read_the_text_keys_and_the_button_opens_the_fitting_tab()
    {
        await using var road = WorldRoad.Enter();
        road.Sandbox.Host.Game.Handle(PacketCode.TOURNAMENT_OPEN, (_, _) => { });
        road.Sandbox.Host.Game.Handle(PacketCode.TOURNAMENT_SELECT, (_, _) => { });
        road.Sandbox.Host.Game.Handle(PacketCode.TOURNAMENT_INFO_REQUEST, (_, _) => { });
        var list = road.Find<UiTournaments>()!;
        list.Window.Show();
        Assert.True(list.SpinnerShown);

        // The extra data: type 1 formats the key's text, type 0 shows it, another type adds nothing; -1 adds no dash.
        var rows = OutPacket.Create(PacketCode.TOURNAMENT_OPEN).AddUInt8(4);
        (int Key, byte Type)[] extras = [(Keys.ExtraPlaces, 1), (Keys.ExtraPlaces, 0), (Keys.ExtraPlaces, 2), (-1, 1)];
        for (int i = 0; i < extras.Length; i++)
            rows.AddUInt32((uint)(i + 1)).AddString("T" + i).AddInt32(Keys.StateRegister).AddUInt8(4).AddInt32(extras[i].Key).AddUInt8(extras[i].Type).AddInt32(3).AddBool(i == 0);
        Feed(rows);
        Assert.False(list.SpinnerShown || list.EmptyShown);
        Assert.Equal(1u, list.SelectedId);
        road.RunUntil(() => road.Host.Runtime.Objects.FindObjectsOfType<UiTournamentTabItem>().Count(r => r.GameObject.ActiveInHierarchy) == 4);
        var items = road.Host.Runtime.Objects.FindObjectsOfType<UiTournamentTabItem>().Where(r => r.GameObject.ActiveInHierarchy).OrderBy(r => r.Id).ToList();
        string green = TournamentTexts.Palette("", 4)[..15];
        Assert.Equal([green + "Registration open - 3 places left</color>", green + "Registration open - {0} places left</color>",
            green + "Registration open - </color>", green + "Registration open</color>"], items.Select(r => r.StateLine));
        Assert.Equal([true, false, false, false], items.Select(r => r.Blinking));
        // Blinking runs the mark's alpha up to 1: only its frame is drawn, never over the row's lines.
        var mark = items[0].BlinkMark!;
        var texture = mark.Sprite!.Texture;
        int centre = (texture.Height / 2 * texture.Width + texture.Width / 2) * 4;
        Assert.Equal((ImageType.Sliced, (byte)0), (mark.Type, texture.Pixels![centre + 3]));
        // Binding the selected row switched it on, which asked for its detail and covers the area until it comes.
        road.RunUntil(() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.TOURNAMENT_SELECT).Any(p => BitConverter.ToUInt32(p.Body) == 1));
        Assert.False(list.DetailShown);

        // A finished tournament with no time left and no extra: the date line is the state's text alone.
        Feed(Detail(1, 4, Keys.StateFinished, -1, 0, "", 0, enabled: false));
        Assert.True(list.DetailShown);
        Assert.Equal(TournamentTexts.Palette("Finished", 4), list.DateText);
        Assert.Equal("Results", list.ButtonText);
        Assert.False(list.ButtonShown);
        Assert.Equal(0, list.ActionButton.OnClick.ListenerCount);
        Assert.Equal(TournamentTexts.Palette("Fight.", 10), list.Description);

        // An hour left and no timer label: the state text and a blank, no timer part; a requirement without a value shows only its key.
        Feed(Detail(1, 1, Keys.StateRegister, -1, 0, " ", 3600, enabled: true, (Keys.NeedOneCharacter, -1, 2), (Keys.NeedLevel, 10, 0), (Keys.NeedClass, 0, 2), (Keys.NeedLevel, 1, 9)));
        Assert.Equal("State: " + TournamentTexts.ColorClass("Registration open", 4) + " ", list.DateText);
        Assert.Equal(DatabaseManager.GetColor(4), list.DateColorShown);
        Assert.EndsWith("\n\nRequirements\n\n<color=#" + ItemColorType.GetColorString(ItemColorType.LEVEL) + ">* One character per account\n* Level 10 or higher\n* Open to: "
            + DatabaseManager.GetCharacterName(0) + "\n* \n</color>", list.Description);
        Assert.Equal("Register", list.ButtonText);
        list.ActionButton.Press();
        road.RunUntil(() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.TOURNAMENT_INFO_REQUEST).Any(p => p.Body.Length == 6));
        var open = road.Sandbox.Host.Game.ReceivedOf(PacketCode.TOURNAMENT_INFO_REQUEST).Last(p => p.Body.Length == 6).Body;
        Assert.Equal(((byte)1, 1u, (byte)1), (open[0], BitConverter.ToUInt32(open, 1), open[5]));

        // A state outside the table keeps the button's label and opens the information tab.
        Feed(Detail(1, 9, Keys.StateCanceled, Keys.ExtraRound, 1, "", 0, enabled: true));
        Assert.Equal("Register", list.ButtonText);
        Assert.Equal("In progress - " + TournamentTexts.Palette("Canceled", 4), list.DateText);
        list.ActionButton.Press();
        road.RunUntil(() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.TOURNAMENT_INFO_REQUEST).Count(p => p.Body.Length == 6) == 2);
        Assert.Equal((byte)0, road.Sandbox.Host.Game.ReceivedOf(PacketCode.TOURNAMENT_INFO_REQUEST).Last(p => p.Body.Length == 6).Body[5]);

        // An empty list shows the block panel and leaves the detail as it was; the old selection stays, matching no row.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_OPEN).AddUInt8(0));
        Assert.True(list.EmptyShown && list.DetailShown);
        Assert.Equal(1u, list.SelectedId);
        list.Window.Hide();
        Assert.Equal(0u, list.SelectedId);
    }
}
