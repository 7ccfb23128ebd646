using BenchmarkDotNet.Attributes;
using Client.Core;
using Engine;
using Engine.Content;
using Sandbox.Content.Models;

namespace Benchmarks.Animation;

/// <summary>
/// One frame of 500 units on the sample player skeleton (27 bones, from the real bundle), every
/// one of them in the middle of a cross-fade so each bone is sampled from two clips and blended,
/// and every fifth also swinging on the upper-body layer: time, events, sampling, blending and
/// the writes to the bone transforms; and the same units only walking. Goal: under 2 ms and
/// 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class SkinnedUnitsBenchmarks
{
    const int Units = 500;
    const float Frame = 1f / 60f;

    HeadlessHost _host = null!;
    AnimationSystem _system = null!;

    /// <summary>Every unit mid cross-fade (two clips sampled per bone) or just walking (one).</summary>
    [Params(true, false)]
    public bool Fading { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        var bytes = UnitContent.Bundles().First(b => b.Name == AssetBundleID.PLAYER).Content;
        var bundle = new ContentBundle(AssetBundleID.PLAYER, BundleArchive.Open(new MemoryStream(bytes), AssetBundleID.PLAYER));
        var template = ObjectTemplateAsset.Load(bundle, "player")!;
        int[] walks = [Animator.StringToHash("Unk28"), Animator.StringToHash("Unk46")];
        int[] others = [Animator.StringToHash("Unk70"), Animator.StringToHash("Unk1"), Animator.StringToHash("Unk200")];
        for (int i = 0; i < Units; i++)
        {
            var unit = template.Instantiate()!;
            unit.SetActive(true);
            var animator = unit.GetComponent<Animator>()!;
            animator.Play(walks[i % 2], (i % 7) / 7f);
            if (!Fading)
                continue;
            // A fade that never ends keeps both poses sampled every frame.
            animator.CrossFadeInFixedTime(others[i % 3], 1e6f);
            if (i % 5 == 0)
                animator.Play(others[0], 1, 0f);
        }
        _system = AnimationSystem.For(_host.Runtime);
        for (int i = 0; i < 10; i++)
            Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Step() => _system.Update(_host.Runtime, Frame);
}
