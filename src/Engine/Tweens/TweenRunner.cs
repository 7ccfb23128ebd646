using System.Runtime.CompilerServices;

namespace Engine.Tweens;

/// <summary>
/// Advances every playing tween of one runtime once per frame (its update), on game time or real
/// time as each tween asks. It lives on an object kept across scene loads, created the first time
/// a tween is played. Tweens whose link object is destroyed are killed; while the link is inactive
/// they wait. A setter that throws is reported and its tween killed; the others go on.
/// </summary>
public sealed class TweenRunner : Component
{
    static readonly ConditionalWeakTable<EngineRuntime, TweenRunner> Runners = new();

    readonly List<Tween> _tweens = new();

    /// <summary>The runner of <paramref name="runtime"/>, created on first use.</summary>
    public static TweenRunner For(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (Runners.TryGetValue(runtime, out var existing) && existing.IsAlive)
            return existing;
        var go = new GameObject("TweenRunner", runtime.Scenes.PersistentScene);
        go.KeepAcrossSceneLoads();
        var runner = go.AddComponent<TweenRunner>();
        Runners.AddOrUpdate(runtime, runner);
        return runner;
    }

    /// <summary>Tweens in the runner that are still active (finished or killed ones leave at the end of the frame).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsActive && _tweens[i].Owner is null)
                    n++;
            return n;
        }
    }

    /// <summary>Starts driving a tween (from the next frame on).</summary>
    public T Add<T>(T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Runner = this;
        if (!tween.InRunner && tween.Owner is null)
        {
            tween.InRunner = true;
            _tweens.Add(tween);
        }
        return tween;
    }

    /// <summary>Kills the active tweens whose target (or link) is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Owner is null && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Link, target)))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public void KillAll()
    {
        for (int i = 0; i < _tweens.Count; i++)
            _tweens[i].Kill();
    }

    protected override void OnUpdate()
    {
        float scaled = Time.DeltaTime, real = Time.UnscaledDeltaTime;
        // Tweens started during this pass wait for the next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsPlaying || t.Owner is not null)
                continue;
            if (t.Link is { } link)
            {
                if (!link.IsAlive)
                {
                    t.Kill();
                    continue;
                }
                if (t.PausedWhileLinkInactive && !link.ActiveInHierarchy)
                    continue;
            }
            try
            {
                t.Advance(t.IgnoreTimeScale ? real : scaled);
            }
            catch (Exception ex)
            {
                Runtime.ReportException(ex, "tween");
                t.Kill();
            }
        }
        Sweep();
    }

    void Sweep()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsActive && t.Owner is null)
                _tweens[write++] = t;
            else
                t.InRunner = false;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
