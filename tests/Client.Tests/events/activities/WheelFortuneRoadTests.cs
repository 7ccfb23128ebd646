using Client.Events.Activities;
using Client.Net;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Engine.UI;
using Sandbox.World.Activities;

namespace Client.Tests.Events.Activities;

/// <summary>The prize wheel through the real client and the Sandbox: the server shows the button, the
/// button asks for the wheel, a spin turns to the server's sector and names its prize.</summary>
public sealed class WheelFortuneRoadTests
{
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    static OutPacket Wheel(int spins, int rewards = 8)
    {
        var packet = OutPacket.Create(PacketCode.WHEEL_FORTUNE_INFO).AddInt32(rewards);
        for (int i = 0; i < rewards; i++) packet.AddString("Prize " + i).AddString("not an address").AddInt32(i);
        return packet.AddInt32(spins).AddString("rules").AddString("from").AddString("to");
    }

    [Fact]
    public async Task The_button_opens_the_wheel_a_spin_lands_on_the_servers_sector_and_names_its_prize()
    {
        await using var road = WorldRoad.Enter();
        var button = road.Find<WheelFortuneButton>()!;
        var wheel = road.Find<WheelFortune>()!;
        road.RunUntil(() => button.GameObject.ActiveSelf, what: "the server did not show the wheel's button");

        button.GameObject.GetComponent<Button>()!.Press();
        road.RunUntil(() => wheel.Window.IsOpen, what: "the wheel did not open");
        Assert.Equal(WheelOfFortune.Prizes.Select(p => p.Name), wheel.Rewards!.items.Select(r => r.name));
        Assert.Equal("Spins left: <color=#1AFF80>3</color>", wheel.SpinText);
        Assert.StartsWith("Prizes are sent", wheel.Disclaimer);
        Assert.True(wheel.SpinControlsLive);
        road.RunUntil(() => wheel.Sectors.All(s => s.icon.Color.A == 1f && s.icon.Sprite is not null), what: "the prize pictures did not arrive");

        road.Sandbox.World.Wheel.NextSector = 3;
        wheel.SpinButton.Press();
        Assert.False(wheel.SpinControlsLive);
        road.RunUntil(() => wheel.IsSpinning, what: "the spin was not answered");
        Assert.False(wheel.CloseButton.Interactable);
        Assert.Equal("Spins left: <color=#FF331A>2</color>", wheel.SpinText);
        wheel.SpinButton.Press(); // a click during the turn does nothing
        road.RunUntil(() => wheel.ResultShown, seconds: 40, what: "the wheel did not stop");
        Assert.Equal(135f, wheel.WheelAngle, 0.01f);
        Assert.Equal($"You won <color=#1AFF80>{WheelOfFortune.Prizes[3].Name}</color>!", wheel.Result);
        Assert.True(wheel.CloseButton.Interactable && wheel.SpinControlsLive);
        Assert.Equal(2, road.Read(() => road.Sandbox.World.Wheel.SpinsOf(road.SampleCharacter().Id)));

        wheel.CloseButton.Press();
        road.RunUntil(() => road.Read(() => road.Sandbox.World.Wheel.Closed) == 1, what: "closing the wheel was not told to the server");
    }

    [Fact]
    public async Task Without_spins_or_answers_the_wheel_stays_still_and_the_server_decides_what_is_dropped()
    {
        await using var road = WorldRoad.Enter();
        var wheel = road.Find<WheelFortune>()!;
        // This test plays the server's answers itself.
        road.Sandbox.World.Wheel.Answering = false;

        // No spins left: the controls are dimmed and a click sends nothing. Addresses that are not web
        // addresses leave their sectors without pictures.
        Feed(Wheel(spins: 0));
        Assert.True(wheel.Window.IsOpen);
        Assert.False(wheel.SpinControlsLive);
        int spinsSent = road.Sandbox.Host.Game.ReceivedOf(PacketCode.WHEEL_FORTUNE_SPIN).Count();
        wheel.OnClickSpin();
        road.Advance(0.5);
        Assert.Equal(spinsSent, road.Sandbox.Host.Game.ReceivedOf(PacketCode.WHEEL_FORTUNE_SPIN).Count());
        Assert.All(wheel.Sectors, s => Assert.Equal(0f, s.icon.Color.A));

        // A sector beyond the rewards still turns there, named by its number; a refused spin re-enables
        // closing but not spinning. An answer with the window closed is dropped.
        Feed(Wheel(spins: 2, rewards: 3));
        Feed(OutPacket.Create(PacketCode.WHEEL_FORTUNE_SPIN).AddUInt8(0).AddUInt8(6).AddInt32(1));
        road.RunUntil(() => wheel.ResultShown, seconds: 40);
        Assert.Equal(270f, wheel.WheelAngle, 0.01f);
        Assert.Contains("#6", wheel.Result);
        Feed(Wheel(spins: 2));
        wheel.OnClickSpin();
        Feed(OutPacket.Create(PacketCode.WHEEL_FORTUNE_SPIN).AddUInt8(1));
        Assert.True(wheel.CloseButton.Interactable);
        Assert.False(wheel.SpinControlsLive);
        wheel.Window.Hide();
        Feed(OutPacket.Create(PacketCode.WHEEL_FORTUNE_SPIN).AddUInt8(0).AddUInt8(1).AddInt32(0));
        Assert.False(wheel.IsSpinning);

        // No answer within 10 s of real time: the busy mark and the window go; new data stops the wait.
        Feed(Wheel(spins: 2));
        wheel.OnClickSpin();
        Assert.True(wheel.SpinnerShown);
        Feed(Wheel(spins: 2));
        road.Advance(11);
        Assert.True(wheel.Window.IsOpen);
        wheel.OnClickSpin();
        road.Advance(9);
        Assert.True(wheel.SpinnerShown && wheel.Window.IsOpen);
        road.Advance(2);
        Assert.False(wheel.SpinnerShown || wheel.Window.IsOpen);
    }

    [Fact]
    public async Task One_spin_is_asked_at_a_time_and_one_turn_runs_at_a_time()
    {
        await using var road = WorldRoad.Enter();
        var wheel = road.Find<WheelFortune>()!;
        road.Sandbox.World.Wheel.Answering = false;
        int Sent() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.WHEEL_FORTUNE_SPIN).Count();
        int before = Sent();

        // Two presses with no answer between them ask once; the group is dimmed and not usable.
        Feed(Wheel(spins: 3));
        wheel.SpinButton.Press();
        wheel.SpinButton.Press();
        wheel.OnClickSpin();
        road.RunUntil(() => Sent() == before + 1, what: "the spin was not asked");
        road.Advance(0.5);
        Assert.Equal(before + 1, Sent());
        Assert.False(wheel.SpinControlsLive);
        Assert.False(wheel.SpinButton.IsInteractable());

        // After a refusal the controls stay off until new wheel data: a press asks nothing.
        Feed(OutPacket.Create(PacketCode.WHEEL_FORTUNE_SPIN).AddUInt8(1));
        wheel.SpinButton.Press();
        wheel.OnClickSpin();
        road.Advance(0.5);
        Assert.Equal(before + 1, Sent());
        Assert.False(wheel.SpinButton.IsInteractable());

        // Two success answers: the first turns, the second is not a second turn over it, and the
        // prize named is the sector the wheel stops at.
        Feed(Wheel(spins: 3));
        Assert.True(wheel.SpinControlsLive);
        wheel.SpinButton.Press();
        Feed(OutPacket.Create(PacketCode.WHEEL_FORTUNE_SPIN).AddUInt8(0).AddUInt8(1).AddInt32(2));
        Feed(OutPacket.Create(PacketCode.WHEEL_FORTUNE_SPIN).AddUInt8(0).AddUInt8(5).AddInt32(1));
        road.RunUntil(() => wheel.ResultShown, seconds: 40, what: "the wheel did not stop");
        Assert.Equal(45f, wheel.WheelAngle, 0.01f);
        Assert.Contains("Prize 1", wheel.Result);
        Assert.Equal(2, wheel.SpinsLeft);
        Assert.True(wheel.SpinControlsLive);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 0.0656f)]
    [InlineData(0.75f, 0.9344f)]
    public void The_turn_eases_in_and_out_symmetrically(float x, float expected) =>
        Assert.Equal(expected, WheelFortune.Ease(x), 0.001f);
}
