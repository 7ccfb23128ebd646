using System.Numerics;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units.Companions;

/// <summary>
/// A headless host whose unit views ask a recording source for their models and effects, so a test
/// answers each request when and in the order it likes; instances come from real pools, so a test
/// sees whether an instance went back.
/// </summary>
public sealed class UnitEffectsFixture : IDisposable
{
    public sealed record Request(string Bundle, string Folder, string Asset, Action<GameObject?, AsyncData?> Callback, AsyncData Data)
    {
        public void Answer(GameObject? instance) => Callback(instance, Data);
    }

    public UnitEffectsFixture()
    {
        TestClient.Start();
        Host = HeadlessHost.Create();
        Host.WaitForBackgroundWork();
        UnitModelSource.Load = (bundle, folder, asset, callback, data) => Requests.Add(new Request(bundle, folder, asset, callback, data));
        Blind = Host.Channel(ServiceChannels.VignetteBlind);
        Aberration = Host.Channel(ServiceChannels.ChromaticAberration);
        Blind.OnEventRaised += v => BlindRaised.Add(v);
        Aberration.OnEventRaised += v => AberrationRaised.Add(v);
    }

    public HeadlessHost Host { get; }
    public List<Request> Requests { get; } = [];
    public BoolEventChannelSO Blind { get; }
    public BoolEventChannelSO Aberration { get; }
    public List<bool> BlindRaised { get; } = [];
    public List<bool> AberrationRaised { get; } = [];

    public IEnumerable<Request> For(string asset) => Requests.Where(r => r.Asset == asset);

    public Request Single(string asset) => Assert.Single(For(asset));

    /// <summary>A live unit in the world at (x, 0, z); the own character when <paramref name="me"/>.</summary>
    public WorldUnit Unit(uint id, WorldObjectType type = WorldObjectType.Creature, bool me = false, Vector3 at = default)
    {
        var go = Host.CreateObject("Unit" + id);
        var soul = new GameObject("InitialSoul");
        soul.Transform.SetParent(go.Transform);
        var body = new GameObject("Body");
        body.Transform.SetParent(go.Transform);
        var unit = go.AddComponent<WorldUnit>(u => u.Wire(soul, null, Blind, Aberration));
        unit.BodyContainer = body.Transform;
        unit.Type = type;
        if (me)
            UserManager.Instance.Index = id;
        unit.Create(id);
        unit.Init();
        unit.IsLive = true;
        unit.IsVisible = true;
        go.Transform.Position = at;
        return unit;
    }

    int _pools;

    /// <summary>An instance lent out by a pool of its own, made by <paramref name="build"/>.</summary>
    public GameObject Pooled(string name, Action<GameObject>? build = null)
    {
        var template = ObjectTemplate.Parse($$"""{ "name": "{{name}}" }""");
        var key = "test/" + name + "/" + _pools++;
        PoolManager.CreatePool("test", key, template, 0, -1);
        var instance = PoolManager.Create(key, template)!;
        build?.Invoke(instance);
        return instance;
    }

    /// <summary>Whether an instance is back in its pool (idle and switched off).</summary>
    public static bool IsReturned(GameObject instance) =>
        instance.IsAlive && !instance.ActiveSelf && instance.GetComponent<PoolReference>() is { } r && instance.Transform.Parent == r.Parent?.Transform;

    /// <summary>A controller whose states are the given names, each one second long.</summary>
    public static AnimatorController Controller(params (string Name, bool Loop)[] states)
    {
        var controller = new AnimatorController();
        foreach (var (name, loop) in states)
        {
            var state = controller.AddState(name, 1f, loop);
            controller.DefaultState ??= state;
        }
        return controller;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
