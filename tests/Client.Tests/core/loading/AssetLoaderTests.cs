/*
 * Exercises the path from RCManagerAsync.LoadObjectAsset through the loader's queue to the
 * callback that receives the instance. The constructor registers an effect bundle in the static
 * AssetManager, Request records each answer in _answers, and AllAnswered runs frames until enough
 * have come. The tests cover the per-frame limit, pooling, placement, failed requests and a loader
 * that is disabled or gone.
 */
using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Tests.Core.Loading;

public sealed class AssetLoaderTests : IDisposable
{
    readonly LoaderFixture _f = new();
    readonly List<(GameObject? Instance, AsyncData? Data)> _answers = new();

    /// <summary>
    /// Orb is the one usable template, and its uneven scale makes multiplying and replacing tell
    /// apart. Broken has a number where children belong, and Table is plain text under another
    /// extension.
    /// </summary>
    public AssetLoaderTests() =>
        AssetManager.AddAssetBundle(AssetBundleID.EFFECT, LoaderFixture.Bundle(AssetBundleID.EFFECT,
            ("Effect/Orb.json", """{ "name": "Orb", "scale": [1, 3, 1] }"""),
            ("Effect/Broken.json", """{ "name": "Broken", "children": 7 }"""),
            ("Effect/Table.txt", "not a template")));

    public void Dispose() => _f.Dispose();

    void Request(string asset, AsyncData? data = null) =>
        RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, "Effect/", asset, (go, d) => _answers.Add((go, d)), data);

    /// <summary>
    /// Gives up at the limit and returns false, so callers must assert the result or a missing
    /// answer goes unnoticed.
    /// </summary>
    bool AllAnswered(int count) => _f.Host.RunUntil(() => _answers.Count >= count, 5);

    /// <summary>
    /// With 40 requests the first frame starts 32 and leaves 8 for the second; with 20 the first
    /// frame takes them all and the second starts none.
    /// </summary>
    [Theory]
    [InlineData(40, 32, 8)]
    [InlineData(20, 20, 0)]
    public void At_most_32_loads_start_at_the_end_of_a_frame_and_the_rest_wait_in_order(int requests, int firstFrame, int secondFrame)
    {
        // LoadDelay doubles as a request number. Sorted at the end, the numbers must be 0 to
        // requests - 1, which proves that each request was answered exactly once, whatever order
        // the answers came in.
        for (int i = 0; i < requests; i++)
            Request("Orb", new AsyncData { IsPooling = false, LoadDelay = i });

        _f.Host.Step();
        Assert.Equal(firstFrame, _f.Loader.StartedLoads);
        Assert.Equal(requests - firstFrame, _f.Loader.QueuedCount);
        _f.Host.Step();
        Assert.Equal(firstFrame + secondFrame, _f.Loader.StartedLoads);
        Assert.Equal(32, _f.Loader.LoadCount);

        Assert.True(AllAnswered(requests));
        Assert.All(_answers, a => Assert.NotNull(a.Instance));
        Assert.Equal(Enumerable.Range(0, requests).Select(i => (float)i), _answers.Select(a => a.Data!.LoadDelay).Order());
    }

    [Fact]
    public void An_empty_asset_name_answers_none_at_once_and_queues_nothing()
    {
        var data = new AsyncData();
        Request("", data);

        // No frame has run yet, so the answer must have come during the call, with the caller's
        // own payload handed back.
        Assert.Equal([(null, data)], _answers);
        Assert.Equal(0, _f.Loader.QueuedCount);
    }

    [Fact]
    public void A_pooled_request_with_an_idle_instance_is_answered_during_the_call_and_placed()
    {
        Request("Orb", new AsyncData());
        Assert.True(AllAnswered(1));
        var first = _answers[0].Instance!;
        Assert.NotNull(PoolManager.Exist("Effect/Orb"));
        // The return without delay makes the instance idle, which is what lets the next request
        // skip the queue. No frame runs between that request and the checks.
        PoolManager.Despawn(first, 0f);

        Request("Orb", new AsyncData { Position = new Vector3(4, 0, 1) });

        Assert.Equal(2, _answers.Count);
        Assert.Same(first, _answers[1].Instance);
        Assert.True(first.ActiveSelf);
        Assert.Equal(new Vector3(4, 0, 1), first.Transform.Position);
        Assert.Equal(0, _f.Loader.QueuedCount);
    }

    /// <summary>
    /// The template's scale is (1, 3, 1). A zero in the payload leaves it as it is, multiplying by
    /// 2 gives (2, 6, 2), and replacing gives (2, 2, 2).
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, false, 1, 3, 1)]
    [InlineData(2, 2, 2, true, 2, 6, 2)]
    [InlineData(2, 2, 2, false, 2, 2, 2)]
    public void The_payload_scale_replaces_or_multiplies_unless_a_component_is_zero(
        float sx, float sy, float sz, bool multiply, float ex, float ey, float ez)
    {
        Request("Orb", new AsyncData { Scale = new Vector3(sx, sy, sz), ScaleMultiply = multiply, IsPooling = false });
        Assert.True(AllAnswered(1));
        Assert.Equal(new Vector3(ex, ey, ez), _answers[0].Instance!.Transform.LocalScale);
    }

    [Fact]
    public void A_parent_takes_the_instance_as_child_with_the_payload_as_local_placement()
    {
        var parent = _f.Host.CreateObject("Parent");
        // The parent stands away from the origin so that local and world placement differ: 10 + 1
        // = 11 only if the payload is taken as local.
        parent.Transform.Position = new Vector3(10, 0, 0);
        Request("Orb", new AsyncData { Parent = parent.Transform, Position = new Vector3(1, 0, 0) });
        Assert.True(AllAnswered(1));

        var instance = _answers[0].Instance!;
        Assert.Same(parent.Transform, instance.Transform.Parent);
        Assert.Equal(new Vector3(11, 0, 0), instance.Transform.Position);
    }

    [Fact]
    public void A_following_instance_stays_unparented_tracks_its_parent_and_goes_back_when_the_parent_does()
    {
        var parent = _f.Host.CreateObject("Unit");
        Request("Orb", new AsyncData { Parent = parent.Transform, Follow = true });
        Assert.True(AllAnswered(1));
        var instance = _answers[0].Instance!;
        // Following is not parenting: the instance copies the parent's position frame by frame,
        // hence the step after each change of the parent.
        Assert.NotSame(parent.Transform, instance.Transform.Parent);

        parent.Transform.Position = new Vector3(0, 0, 7);
        _f.Host.Step();
        Assert.Equal(new Vector3(0, 0, 7), instance.Transform.Position);

        parent.SetActive(false);
        _f.Host.Step();
        Assert.False(instance.ActiveSelf);
        // Hiding the parent returns the instance to the pool, seen by its being inactive and back
        // under the pool's own parent object.
        Assert.Same(PoolManager.Exist("Effect/Orb")!.Parent.Transform, instance.Transform.Parent);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Broken")]
    [InlineData("Table")]
    public void A_request_for_something_that_is_no_template_answers_none(string asset)
    {
        Request(asset, new AsyncData());
        Assert.True(AllAnswered(1));
        Assert.Null(_answers[0].Instance);
        // A failed load must not leave a pool behind under its key.
        Assert.Null(PoolManager.Exist("Effect/" + asset));
    }

    [Fact]
    public void A_disabled_loader_drops_running_loads_keeps_the_queue_and_resumes_when_enabled()
    {
        Request("Orb", new AsyncData { IsPooling = false });
        // This step starts the first load, so disabling hits it while running. The second request
        // arrives afterwards and can only wait in the queue.
        _f.Host.Step();
        _f.Loader.Enabled = false;
        Request("Orb", new AsyncData { IsPooling = false });
        _f.Host.Step(20);
        Assert.Empty(_answers);
        Assert.Equal(1, _f.Loader.QueuedCount);

        _f.Loader.Enabled = true;
        Assert.True(AllAnswered(1));
        // Further frames give the dropped first load a chance to answer; the single answer must
        // stay the one from the queued request.
        _f.Host.Step(5);
        Assert.Single(_answers);
    }

    [Fact]
    public void Requests_without_a_loader_are_dropped()
    {
        // Destruction takes effect with the step, so the request after it finds no loader and its
        // callback is not run.
        EngineObject.Destroy(_f.Loader.GameObject);
        _f.Host.Step();
        Request("Orb");
        _f.Host.Step(5);
        Assert.Empty(_answers);
    }
}
