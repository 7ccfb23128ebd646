/*
 * Runs the sample server's companion rules through a connected player's session, without any
 * window. Requests go out as packets, the simulation runs until an answer with the awaited code
 * appears, and the tests compare the answer with the character's items on the server. Time comes
 * from a field the tests move forward by hand, so waiting periods need no real delay.
 */
using Client.Net;
using Client.Tests.SimWorld;
using Sandbox.World.Companions;
using Sandbox.World.Sim;
using static Sandbox.Items.CharacterItems;

namespace Client.Tests.Items.CompanionWindows;

/// <summary>The sample server's companions: the follower it announces, and its answers to repair, upgrade, evolve and destroy.</summary>
public sealed class SandboxCompanionTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test body runs.
    /// </summary>
    SimWorldFixture _f = null!;
    SimWorldFixture.Player _p = null!;
    DateTime _now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public async Task InitializeAsync()
    {
        _f = await SimWorldFixture.StartAsync();
        // The lambda reads the field on every call, so a later change of _now is seen by the
        // server at once.
        _f.World.Companions.Now = () => _now;
        _p = (await _f.ConnectAsync(1)).Enter(TownPeople.SquareX, TownPeople.SquareZ);
    }

    public async Task DisposeAsync() => await _f.DisposeAsync();

    Sandbox.Items.CharacterItems Owned => _f.World.Items.Of(_p.Character);

    /// <summary>
    /// Counts the answers before sending, so an earlier one with the same code is not taken for the
    /// new one. The awaited code may differ from the request's own, as when a move leads to a
    /// follower announcement.
    /// </summary>
    InPacket Ask(ushort code, OutPacket request)
    {
        int before = _p.Session.SentOf(code).Count();
        _p.Send(request);
        _f.RunUntil(() => _p.Session.SentOf(code).Count() > before, $"no answer {code}");
        return _p.Session.SentOf(code).Last().Reader();
    }

    (byte Result, byte Slot) Request(ushort code, byte slot)
    {
        // The reads must stay in this order, result then slot, because each moves the reader on.
        var answer = Ask(code, OutPacket.Create(code).AddUInt8(slot));
        return (answer.GetUInt8(), answer.GetUInt8());
    }

    [Fact]
    public void Repair_upgrade_and_evolve_follow_wear_rank_and_stones()
    {
        // Holds the server's own collection, so the later checks on it see what each request
        // changed.
        var stored = Owned[Vorn];
        Assert.Equal((CompanionSamples.Amberkit, 30), (stored[3].Id, stored[3].Durability));
        Assert.Equal((SandboxCompanions.Done, (byte)3), Request(PacketCode.PET_REPAIR, 3));
        Assert.Equal(60, stored[3].Durability);
        Assert.Equal(SandboxCompanions.NotNeeded, Request(PacketCode.PET_REPAIR, 3).Result);

        // The kit grows from level 1 to its rank 3 with two stones, then refuses to grow further.
        Assert.Equal(SandboxCompanions.Done, Request(PacketCode.PET_UPGRADE, 3).Result);
        Assert.Equal(SandboxCompanions.Done, Request(PacketCode.PET_UPGRADE, 3).Result);
        Assert.Equal(SandboxCompanions.NotReady, Request(PacketCode.PET_UPGRADE, 3).Result);
        // For a stack, Durability holds the count: 3 remain after two upgrades, and the refused
        // third took none.
        Assert.Equal(3, Owned[Inventory][40].Durability);

        // At its rank it evolves into the ember cub, which evolves no further.
        Assert.Equal(SandboxCompanions.Done, Request(PacketCode.PET_EVOLVE, 3).Result);
        // Evolving replaces the companion in the same slot and sets its level back to 0.
        Assert.Equal((CompanionSamples.Embercub, (byte)0), (stored[3].Id, stored[3].Level));
        Assert.Equal(SandboxCompanions.NotReady, Request(PacketCode.PET_EVOLVE, 3).Result);
        Assert.Equal(SandboxCompanions.EmptySlot, Request(PacketCode.PET_UPGRADE, 20).Result);
    }

    [Fact]
    public void Destroy_refuses_a_worn_or_freshly_changed_companion_and_names_the_wait()
    {
        Ask(PacketCode.STORAGE_ITEM_MOVE, OutPacket.Create(PacketCode.STORAGE_ITEM_MOVE).AddUInt8(Vorn).AddUInt8(4).AddUInt8(Vorn).AddUInt8(1));
        Assert.Equal(SandboxCompanions.Equipped, Request(PacketCode.PET_DESTROY, 1).Result);

        Request(PacketCode.PET_REPAIR, 3);
        // The repair started the wait; 12 seconds later 18 are left, so the whole wait is 30
        // seconds.
        _now += TimeSpan.FromSeconds(12);
        var wait = Ask(PacketCode.PET_DESTROY, OutPacket.Create(PacketCode.PET_DESTROY).AddUInt8(3));
        Assert.Equal((SandboxCompanions.Wait, (byte)3, 18L), (wait.GetUInt8(), wait.GetUInt8(), wait.GetInt64()));

        // Adding the full wait on top of the 12 seconds passes its end for certain.
        _now += SandboxCompanions.DestroyWait;
        Assert.Equal(SandboxCompanions.Done, Request(PacketCode.PET_DESTROY, 3).Result);
        Assert.False(Owned[Vorn].ContainsKey(3));
        Assert.Equal(SandboxCompanions.EmptySlot, Request(PacketCode.PET_DESTROY, 3).Result);
    }

    [Fact]
    public void The_first_equipped_companion_is_announced_as_the_follower_and_none_when_it_is_put_away()
    {
        static OutPacket Move(byte from, byte to) =>
            OutPacket.Create(PacketCode.STORAGE_ITEM_MOVE).AddUInt8(Vorn).AddUInt8(from).AddUInt8(Vorn).AddUInt8(to);
        (uint, ushort, byte) Last()
        {
            var r = _p.Session.SentOf(PacketCode.PET_VIEWPORT).Last().Reader();
            return (r.GetUInt32(), r.GetUInt16(), r.GetUInt8());
        }

        // Waits for the announcement rather than the move's own answer, since that is the packet
        // Last reads.
        Ask(PacketCode.PET_VIEWPORT, Move(4, 1));
        Assert.Equal((_p.Index, CompanionSamples.Frostfox, (byte)1), Last());
        // Slot 6 is a storage slot, so no companion is equipped any more and the announcement
        // carries NoCompanion with 255.
        Ask(PacketCode.PET_VIEWPORT, Move(1, 6));
        Assert.Equal((_p.Index, SandboxCompanions.NoCompanion, (byte)255), Last());
    }
}
