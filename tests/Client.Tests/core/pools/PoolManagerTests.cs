/*
 * Checks how PoolManager lends, takes back and discards instances made from a template. Pools are
 * kept in static state under a key and belong to a named group; Spawn lends only from an existing
 * pool, while Create can also make a new instance. Delayed returns, idle times and particle
 * durations all run on the host's clock, so the tests move it by exact amounts and step once more
 * where a destruction must take effect.
 */
using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Tests.Core.Pools;

public sealed class PoolManagerTests : IDisposable
{
    const string Key = "Effect/Orb";
    readonly HeadlessHost _host = HeadlessHost.Create();
    /// <summary>
    /// The scale differs from one so that a test can see whether reuse restores the template's
    /// value.
    /// </summary>
    readonly ObjectTemplate _orb = ObjectTemplate.Parse("""{ "name": "Orb", "scale": [2, 2, 2] }""");

    public PoolManagerTests()
    {
        // Quarter-second frames keep every pool time exact.
        _host.FrameSeconds = 0.25;
        ServiceComponents.Register();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The step moves the clock on after each loan, so instances lent in a row have different spawn
    /// times and the oldest is well defined.
    /// </summary>
    GameObject Lend()
    {
        var instance = PoolManager.Create(Key, _orb)!;
        _host.Step();
        return instance;
    }

    [Fact]
    public void A_full_pool_with_a_maximum_reuses_the_instance_spawned_first()
    {
        PoolManager.CreatePool("effect", Key, _orb, 0, 3);
        var first = Lend();
        var second = Lend();
        var third = Lend();
        // Altered on purpose: reuse must put position and scale back to the template's values.
        first.Transform.Position = new Vector3(5, 5, 5);
        first.Transform.LocalScale = Vector3.One;

        // All three places are taken, so the pool hands out the one lent longest ago, still
        // active, and does not grow.
        var fourth = PoolManager.Spawn(Key);

        Assert.Same(first, fourth);
        Assert.True(fourth!.ActiveSelf);
        Assert.Equal(Vector3.Zero, fourth.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), fourth.Transform.LocalScale);
        Assert.Equal(3, PoolManager.Exist(Key)!.PoolList.Count);
        Assert.NotSame(second, third);
    }

    [Fact]
    public void A_pool_without_maximum_grows_through_Create_and_lends_idle_instances_first()
    {
        PoolManager.CreatePool("effect", Key, _orb, 3, -1);
        var pool = PoolManager.Exist(Key)!;
        Assert.Equal(3, pool.PoolList.Count);
        Assert.All(pool.PoolList, r => Assert.False(r.GameObject.ActiveSelf));
        Assert.Equal("Orb (Pool)", pool.Parent.Name);
        Assert.True(pool.Parent.SurvivesSceneLoad);

        var lent = Enumerable.Range(0, 3).Select(_ => PoolManager.Spawn(Key)).ToList();
        Assert.All(lent, Assert.NotNull);
        // With no maximum there is no forced reuse, so Spawn gives null once the three idle
        // instances are out. Only Create adds a fourth.
        Assert.Null(PoolManager.Spawn(Key));

        var fourth = PoolManager.Create(Key, _orb);
        Assert.NotNull(fourth);
        Assert.True(fourth!.ActiveSelf);
        Assert.Equal(4, pool.PoolList.Count);
    }

    [Fact]
    public void An_instance_returned_with_a_delay_stays_visible_and_is_not_lent_until_the_delay_ends()
    {
        PoolManager.CreatePool("effect", Key, _orb, 0, -1);
        var instance = Lend();
        var elsewhere = new GameObject("Holder");
        instance.Transform.SetParent(elsewhere.Transform);
        instance.Transform.Position = new Vector3(3, 0, 0);

        PoolManager.Despawn(instance, 2f);

        // The instance moves under the pool's parent at once but keeps its world position, so an
        // effect can fade where it was.
        Assert.Same(PoolManager.Exist(Key)!.Parent.Transform, instance.Transform.Parent);
        Assert.Equal(new Vector3(3, 0, 0), instance.Transform.Position);
        _host.Advance(1.75);
        Assert.True(instance.ActiveSelf);
        // At 1.75 of 2 seconds the instance is still waiting, so Create has to make another. Half
        // a second later the delay is over and Spawn may lend it.
        Assert.NotSame(instance, PoolManager.Create(Key, _orb));
        _host.Advance(0.5);
        Assert.False(instance.ActiveSelf);
        Assert.Same(instance, PoolManager.Spawn(Key));
    }

    [Fact]
    public void A_reused_instance_is_not_switched_off_by_the_return_it_was_still_waiting_for()
    {
        PoolManager.CreatePool("effect", Key, _orb, 0, 1);
        var instance = Lend();
        PoolManager.Despawn(instance, 1f);

        Assert.Same(instance, PoolManager.Spawn(Key));
        // Runs past the one second of the earlier return. Lending the instance again must have
        // cancelled that return, or it would be switched off while in use.
        _host.Advance(2);
        Assert.True(instance.ActiveSelf);
    }

    [Fact]
    public void Idle_instances_go_after_sixty_seconds_and_the_check_runs_at_most_every_thirty()
    {
        PoolManager.CreatePool("effect", Key, _orb, 0, -1);
        var a = Lend();
        var b = Lend();
        // Brings the clock to exactly 1 s, so that a is returned at 1 s and b at 2 s.
        _host.Advance(1 - _host.Time.Time);
        PoolManager.Despawn(a, 0f);
        _host.Advance(1);
        PoolManager.Despawn(b, 0f);

        // At 61 s a has been idle for 60 seconds and goes, while b has only 59 and stays.
        _host.Advance(61 - _host.Time.Time);
        PoolManager.CleanUnusedPool();
        _host.Step();
        Assert.False(a.IsAlive);
        Assert.True(b.IsAlive);

        // Now b has reached 60 seconds too, but the last check was one second ago, so this call
        // does nothing.
        _host.Advance(62 - _host.Time.Time);
        PoolManager.CleanUnusedPool();
        Assert.True(b.IsAlive);

        // Thirty seconds after the check at 61 s the next one may run. It removes b, and the pool,
        // now empty, goes with it.
        _host.Advance(91 - _host.Time.Time);
        PoolManager.CleanUnusedPool();
        _host.Step();
        Assert.False(b.IsAlive);
        Assert.Null(PoolManager.Exist(Key));
    }

    [Fact]
    public void Clearing_leaves_lent_instances_alone_and_the_pool_goes_once_they_are_back_and_cleared()
    {
        PoolManager.CreatePool("world1", Key, _orb, 2, -1);
        PoolManager.CreatePool("effect", "Effect/Other", _orb, 1, -1);
        var lent = PoolManager.Spawn(Key)!;

        // Only the idle one of the two instances goes. The lent one keeps its pool alive, and the
        // pool of the other group is untouched.
        PoolManager.ClearPool("world1");
        _host.Step();
        Assert.True(lent.IsAlive);
        Assert.Single(PoolManager.Exist(Key)!.PoolList);
        Assert.NotNull(PoolManager.Exist("Effect/Other"));

        PoolManager.Despawn(lent, 0f);
        PoolManager.ClearPool("world1");
        _host.Step();
        Assert.False(lent.IsAlive);
        Assert.Null(PoolManager.Exist(Key));

        PoolManager.ClearAllPools();
        Assert.Equal(0, PoolManager.Count);
    }

    [Fact]
    public void Unknown_keys_missing_templates_and_destroyed_instances_give_nothing()
    {
        Assert.Null(PoolManager.Spawn("Effect/Unknown"));
        PoolManager.CreatePool("effect", Key, null, 1, -1);
        Assert.Null(PoolManager.Exist(Key));

        PoolManager.CreatePool("effect", Key, _orb, 1, -1);
        var idle = PoolManager.Exist(Key)!.PoolList[0].GameObject;
        // The pool still lists the destroyed instance, so Spawn must notice that it is dead and
        // return null.
        EngineObject.Destroy(idle);
        _host.Step();
        Assert.Null(PoolManager.Spawn(Key));

        // An object that belongs to no pool cannot be returned, so it is destroyed.
        var loose = new GameObject("Loose");
        PoolManager.Despawn(loose, 0f);
        _host.Step();
        Assert.False(loose.IsAlive);
    }

    [Fact]
    public void Setting_the_maximum_rebuilds_the_idle_set_and_keeps_the_pool()
    {
        PoolManager.CreatePool("effect", Key, _orb, 4, -1);
        var pool = PoolManager.Exist(Key)!;
        var lent = pool.Spawn();

        // One of four is lent. A maximum of 2 leaves that one and a single idle one; a maximum of
        // 0 leaves only the lent one, which is not taken from its user.
        pool.MaxCount = 2;

        Assert.Equal(2, pool.PoolList.Count);
        Assert.Contains(pool.PoolList, r => r.GameObject == lent);
        pool.MaxCount = 0;
        Assert.Single(pool.PoolList);
        Assert.Same(pool, PoolManager.Exist(Key));
    }

    [Fact]
    public void A_particle_effect_returns_by_itself_once_its_last_system_stops_and_counts_anew_when_lent_again()
    {
        var effect = ObjectTemplate.Parse("""
            { "name": "Burst", "components": [ { "type": "ParticleCallbackManager" } ],
              "children": [
                { "name": "A", "components": [ { "type": "ParticleEmitter", "fields": { "duration": 0.5, "looping": false, "rate": 0 } }, { "type": "ParticleCallback" } ] },
                { "name": "B", "components": [ { "type": "ParticleEmitter", "fields": { "duration": 1.0, "looping": false, "rate": 0 } }, { "type": "ParticleCallback" } ] },
                { "name": "C", "components": [ { "type": "ParticleEmitter", "fields": { "duration": 1.5, "looping": false, "rate": 0 } }, { "type": "ParticleCallback" } ] } ] }
            """);
        // This instance is made before the pool exists, so it has to be added by hand for its
        // later return to find a pool.
        var instance = PoolManager.Create("Effect/Burst", effect)!;
        PoolManager.CreatePool("effect", "Effect/Burst", effect, 0, -1);
        PoolManager.AddToPool("Effect/Burst", instance);
        var manager = instance.GetComponent<ParticleCallbackManager>()!;
        Assert.Equal(3, manager.TotalCount);

        // At 1.25 s the systems of 0.5 and 1.0 seconds have stopped, giving 2 of 3. The last stops
        // at 1.5 s, so by 1.75 s the whole effect has gone back.
        _host.Advance(1.25);
        Assert.Equal(2, manager.Count);
        Assert.True(instance.ActiveSelf);
        _host.Advance(0.5);
        Assert.False(instance.ActiveSelf);

        Assert.Same(instance, PoolManager.Spawn("Effect/Burst"));
        // The count must start at zero again; with the old one left over, the first system to stop
        // would end the effect too early.
        Assert.Equal(0, manager.Count);
        foreach (var emitter in instance.GetComponentsInChildren<ParticleEmitter>())
            emitter.Play();
        // After 0.75 s only the half-second system has stopped, hence a count of 1.
        _host.Advance(0.75);
        Assert.Equal(1, manager.Count);
    }
}
