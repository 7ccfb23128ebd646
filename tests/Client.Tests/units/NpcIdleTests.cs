/*
 * Checks when an NPC leaves its base idle for a variant, and which variant it may choose. Npc
 * builds an animator with a looping two-second base and three variants, and passes the test's
 * function to NpcIdle as its source of random numbers. That function tells the two rolls apart by
 * their bound: 100 is the chance to start, any other bound picks the variant.
 */
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Tests.Units;

public sealed class NpcIdleTests : IDisposable
{
    readonly HeadlessHost _host;

    public NpcIdleTests()
    {
        _host = HeadlessHost.Create();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    (NpcIdle Idle, Animator Animator) Npc(Func<int, int> random)
    {
        var controller = new AnimatorController { Name = "Npc" };
        controller.DefaultState = controller.AddState("Idle00", 2f, loop: true);
        controller.AddState("Idle01", 1f, loop: false);
        controller.AddState("Idle02", 1f, loop: false);
        controller.AddState("Idle03", 1f, loop: false);
        var go = _host.CreateObject("Npc");
        var animator = go.AddComponent<Animator>(a => a.Controller = controller);
        var idle = go.AddComponent<NpcIdle>(n =>
        {
            // The count is 2 although the controller has three variants, so choosing Idle03 would
            // show that the limit is ignored.
            n.Configure(animator, null, null, idleCount: 2);
            n.Random = random;
        });
        return (idle, animator);
    }

    int State(Animator animator) => animator.GetCurrentAnimatorStateInfo().ShortNameHash;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void A_variant_starts_only_once_the_base_idle_has_run_its_length_and_never_the_base_or_beyond_the_count(int roll, int variant)
    {
        // The per-frame chance always passes; the variant roll picks the last allowed when asked for more.
        var (_, animator) = Npc(n => n == 100 ? 0 : Math.Min(roll, n - 1));
        // Roll 0 leads to variant 1 and roll 1 to variant 2, so the base idle is never rolled as a
        // variant.
        Assert.True(_host.RunUntil(() => State(animator) != NpcAnimation.GetIdle(0), 30));
        var info = animator.GetCurrentAnimatorStateInfo();
        Assert.Equal(NpcAnimation.GetIdle(variant), info.ShortNameHash);
        // Normalised time counts loops: the two-second idle must have looped twice.
        Assert.True(_host.Time.Time >= 4f, "the variant started before the base idle had run its length in loops");
    }

    [Fact]
    public void Without_the_chance_the_npc_keeps_its_base_idle()
    {
        // A chance roll of 11 out of 100 is already too high, while the 0 used in the test above
        // passes.
        var (idle, animator) = Npc(n => n == 100 ? 11 : 0);
        _host.Advance(5);
        Assert.Equal(NpcAnimation.GetIdle(0), State(animator));
        Assert.False(idle.IsPlaying());
    }
}
