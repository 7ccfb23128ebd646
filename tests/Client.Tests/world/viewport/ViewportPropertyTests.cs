/*
 * Feeds random packet sequences to the static unit registry and keeps a small model of index to
 * "is a player" beside it. Apply sends each step and updates the model, and the test then compares
 * the two, along with the live objects and the failed packet count. The samples share one fixture
 * and one registry, so each must end with only the own unit left.
 */
using Client.Net;
using Client.Units;
using CsCheck;

namespace Client.Tests.World.Viewport;

/// <summary>Random sequences of viewport packets against a model of what the registry must hold.</summary>
public sealed class ViewportPropertyTests : IDisposable
{
    readonly RegistryFixture _f = new();

    public void Dispose() => _f.Dispose();

    enum Op { EnterPlayer, EnterCreature, Leave, Walk, Die, Corpse, CorpseGone, Flood }

    sealed record Step(Op Op, uint Index, int Count, byte Mode);

    /// <summary>
    /// Thirteen indices over up to 60 steps make steps collide on a unit often. Counts go below
    /// zero and modes beyond the 0 to 2 that the packet builders write, so malformed walks come up
    /// too.
    /// </summary>
    static readonly Gen<Step> StepGen =
        Gen.Select(Gen.Enum<Op>(), Gen.UInt[0, 12], Gen.Int[-3, 40], Gen.Byte[0, 4], (op, index, count, mode) => new Step(op, index, count, mode));

    [Fact]
    public void The_registry_holds_exactly_the_units_the_packets_left_in_view_and_no_object_more()
    {
        // Index 100 lies outside the generated 0 to 12 and the flood's 1000 and up, so no step can
        // remove the own unit.
        _f.CreateMe(index: 100);
        StepGen.Array[1, 60].Sample(steps =>
        {
            var model = new SortedDictionary<uint, bool>();
            model[100] = true;
            foreach (var step in steps)
                Apply(step, model);

            // The model is sorted, so this also checks that the registry lists its units in
            // ascending index order.
            Assert.Equal(model.Keys, ViewportManager.m_UnitList.Keys);
            foreach (var (index, isPlayer) in model)
                Assert.Equal(isPlayer, ViewportManager.FindPlayer(index) is not null);
            Assert.All(ViewportManager._corpsesList.Keys, k => Assert.True(ViewportManager._corpsesIndex.ContainsKey(k)));
            Assert.Equal(0, PacketReceiver.FailedPackets);

            _f.Host.Step();
            _f.Host.Step();
            Assert.Equal(ViewportManager.m_UnitList.Count, RegistryFixture.LiveUnitObjects());
            Assert.NotNull(ViewportManager.Player);

            // Returns the registry to the own unit alone, which is the state the next sample's
            // model starts from.
            ViewportManager.RemoveAllUnits(false);
            _f.Host.Step();
            // One thread is needed because the registry is static.
            Assert.Equal(1, RegistryFixture.LiveUnitObjects());
        }, iter: 60, threads: 1);
    }

    static void Apply(Step step, SortedDictionary<uint, bool> model)
    {
        switch (step.Op)
        {
            case Op.EnterPlayer:
                RegistryFixture.Feed(ViewportPackets.Player(step.Index, 10.5f + step.Index, 12.5f, "P" + step.Index));
                // TryAdd keeps the first kind: a player record and then a creature record for
                // index 5 leave 5 a player, as the registry must.
                model.TryAdd(step.Index, true);
                break;
            case Op.EnterCreature:
                RegistryFixture.Feed(ViewportPackets.Creature(step.Index, 10.5f + step.Index, 14.5f));
                model.TryAdd(step.Index, false);
                break;
            case Op.Leave:
                RegistryFixture.Feed(ViewportPackets.Remove(step.Index));
                model.Remove(step.Index);
                break;
            case Op.Walk:
                var walk = OutPacket.Create(PacketCode.WALK).AddUInt32(step.Index).AddUInt8(step.Mode).AddInt32(step.Count);
                // At most 8 points are written whatever the count says, so a count of 40 promises
                // more than the packet holds. Such a walk must still not raise FailedPackets.
                for (int i = 0; i < Math.Min(step.Count, 8); i++)
                    walk.AddFloat(10.5f + i).AddFloat(300f * i);
                RegistryFixture.Feed(walk);
                break;
            case Op.Die:
                RegistryFixture.Feed(ViewportPackets.Die(step.Index));
                break;
            case Op.Corpse:
                RegistryFixture.Feed(ViewportPackets.Corpse(step.Index, 1, 12.5f, 12.5f));
                break;
            case Op.CorpseGone:
                RegistryFixture.Feed(ViewportPackets.CorpseGone(step.Index));
                break;
            case Op.Flood:
                // Hundreds of enters and leaves of one frame.
                for (int i = 0; i < step.Count * 10; i++)
                {
                    uint index = 1000u + (uint)i;
                    RegistryFixture.Feed(ViewportPackets.Creature(index, 20.5f, 20.5f));
                    RegistryFixture.Feed(ViewportPackets.Remove(index));
                }
                break;
        }
    }
}
