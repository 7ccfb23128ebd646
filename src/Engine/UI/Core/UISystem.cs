using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>
/// The interface of one runtime: the canvases in sort order, the layout pass, the event system
/// fed from <see cref="InputState"/>, and the draw list the backend draws each frame. It lives on
/// an object kept across scene loads, created the first time anything asks for it.
/// </summary>
public sealed partial class UISystem : Component
{
    static readonly ConditionalWeakTable<EngineRuntime, UISystem> Systems = new();

    readonly UIDrawList _drawList = new();
    IFontMetrics _fontMetrics = MonospaceFontMetrics.Instance;

    /// <summary>The system of <paramref name="runtime"/>, created on first use.</summary>
    public static UISystem For(EngineRuntime runtime)
    {
        if (Systems.TryGetValue(runtime, out var existing) && existing.IsAlive)
            return existing;
        var go = new GameObject("UISystem", runtime.Scenes.PersistentScene);
        go.KeepAcrossSceneLoads();
        var system = go.AddComponent<UISystem>();
        Systems.AddOrUpdate(runtime, system);
        return system;
    }

    /// <summary>Glyph measuring for every text; the backend sets its real fonts here.</summary>
    public IFontMetrics FontMetrics
    {
        get => _fontMetrics;
        set
        {
            var next = value ?? MonospaceFontMetrics.Instance;
            if (ReferenceEquals(next, _fontMetrics))
                return;
            _fontMetrics = next;
            FontMetricsVersion++;
        }
    }

    /// <summary>Grows when the metrics change, so cached text layouts know to measure again.</summary>
    public int FontMetricsVersion { get; private set; }

    /// <summary>Lays out what changed and returns this frame's draw list (the same instance every frame).</summary>
    public UIDrawList BuildDrawList()
    {
        _drawList.Clear();
        _drawList.ScreenWidth = Runtime.Screen.Width;
        _drawList.ScreenHeight = Runtime.Screen.Height;
        return _drawList;
    }
}
