using Client.Core;
using Client.Items;
using Engine;

namespace Client.Tests.Core;

public class SingletonTests
{
    sealed class Service : Singleton<Service>
    {
        public int Inits;
        public int Destroys;
        protected override void InitInstance() => Inits++;
        protected override void DestroySingleton() => Destroys++;
    }

    sealed class Store : SingletonScriptable<Store>
    {
        public bool Initialised;
        public int Destroys;
        public override void Init() => Initialised = true;
        protected override void DestroySingleton() => Destroys++;
    }

    sealed class Panel : SingletonSimple<Panel>
    {
        public int Inits;
        public int Destroys;
        protected override void InitInstance() => Inits++;
        protected override void DestroyInstance() => Destroys++;
    }

    sealed class Untouched : Singleton<Untouched>;

    // A read that cannot be answered names the type and why, so a missing manager is found where it is read.
    static void AssertGone(Func<object> read, string type, string why)
    {
        var e = Assert.Throws<InvalidOperationException>(read);
        Assert.Contains(type, e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void Outside_a_running_engine_a_component_singleton_is_refused_and_a_data_singleton_is_made()
    {
        AssertGone(() => Service.Instance, nameof(Service), "no running engine");
        Assert.Null(Service.InstanceIfAlive);
        Assert.Same(Store.Instance, Store.InstanceIfAlive);
        Assert.Null(Panel.InstanceIfPresent);
        AssertGone(() => Panel.Instance, nameof(Panel), "not in the current scene");
    }

    [Fact]
    public void Singleton_is_created_once_kept_across_loads_and_initialised_after_the_read()
    {
        using var host = HeadlessHost.Create();
        int before = host.Runtime.Objects.Count;
        var first = Service.Instance;
        Assert.Equal(0, first.Inits);
        Assert.Same(first, Service.Instance);
        Assert.Equal(before + 1, host.Runtime.Objects.Count);
        Assert.Equal(typeof(Service).FullName + " (Singleton)", first.GameObject.Name);
        Assert.True(first.GameObject.SurvivesSceneLoad);

        host.Step(3);
        Assert.Equal(1, first.Inits);
    }

    [Fact]
    public void Singleton_destroyed_by_hand_runs_its_destroy_hook_once_and_is_not_replaced()
    {
        using var host = HeadlessHost.Create();
        var service = Service.Instance;
        EngineObject.Destroy(service.GameObject);
        host.Step();
        Assert.Equal(1, service.Destroys);
        Assert.Null(Service.InstanceIfAlive);
        AssertGone(() => Service.Instance, nameof(Service), "destroyed");
    }

    [Fact]
    public void After_the_quit_notice_the_instances_are_gone_but_other_types_are_not_affected()
    {
        var host = HeadlessHost.Create();
        var service = Service.Instance;
        var store = Store.Instance;
        host.Dispose();

        Assert.Null(Service.InstanceIfAlive);
        Assert.Null(Store.InstanceIfAlive);
        AssertGone(() => Service.Instance, nameof(Service), "run has ended");
        AssertGone(() => Store.Instance, nameof(Store), "run has ended");
        Assert.Equal(1, store.Destroys);
        Assert.Equal(1, service.Destroys);

        // A new run (a new engine runtime) starts with fresh singletons.
        using var next = HeadlessHost.Create();
        Assert.NotNull(Untouched.Instance);
        Assert.NotSame(service, Service.Instance);
    }

    [Fact]
    public void A_storage_is_made_on_first_use_and_gone_once_the_run_has_ended()
    {
        var host = HeadlessHost.Create();
        var bag = InventoryManager.Instance;
        Assert.Same(bag, InventoryManager.InstanceIfAlive);
        host.Dispose();

        Assert.Null(InventoryManager.InstanceIfAlive);
        AssertGone(() => InventoryManager.Instance, nameof(InventoryManager), "run has ended");
    }

    [Fact]
    public void Scriptable_singleton_is_one_named_data_object_and_never_initialises_itself()
    {
        using var host = HeadlessHost.Create();
        var store = Store.Instance;
        Assert.Same(store, Store.Instance);
        Assert.Equal(typeof(Store).FullName + " (Scriptable)", store.Name);
        Assert.False(store.Initialised);
        store.Init();
        Assert.True(store.Initialised);
    }

    [Fact]
    public void Second_scene_copy_removes_itself_and_the_first_stays_the_instance()
    {
        using var host = HeadlessHost.Create();
        var first = host.CreateObject("First").AddComponent<Panel>();
        var dupObject = host.CreateObject("Second");
        var second = dupObject.AddComponent<Panel>();
        Assert.Same(first, Panel.Instance);
        Assert.Equal(1, first.Inits);
        Assert.Equal(0, second.Inits);

        host.Step();
        Assert.True(dupObject.IsDestroyed);
        Assert.Same(first, Panel.Instance);
        Assert.Equal(0, first.Destroys);
    }

    [Fact]
    public void Simple_singleton_ends_with_its_scene_and_the_next_copy_takes_over()
    {
        using var host = HeadlessHost.Create();
        var first = host.CreateObject("First").AddComponent<Panel>();
        EngineObject.Destroy(first.GameObject);
        host.Step();
        Assert.Equal(1, first.Destroys);
        Assert.Null(Panel.InstanceIfPresent);
        AssertGone(() => Panel.Instance, nameof(Panel), "not in the current scene");

        var next = host.CreateObject("Next").AddComponent<Panel>();
        Assert.Same(next, Panel.Instance);
        Assert.Equal(1, next.Inits);
    }
}
