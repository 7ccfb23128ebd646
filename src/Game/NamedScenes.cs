using Engine;
using Game.Checks;

namespace Game;

/// <summary>Scenes that can be started by name from the command line, next to the game's numbered scenes.</summary>
public static class NamedScenes
{
    public const string RenderTest = "render-test";
    public const string DrawBench = "bench-draw";

    /// <summary>The shipped executable's own checks; the demo executable starts with these and its own.</summary>
    public static IReadOnlyDictionary<string, Func<ISceneBuilder>> Own { get; } = new Dictionary<string, Func<ISceneBuilder>>(StringComparer.OrdinalIgnoreCase)
    {
        [RenderTest] = () => new RenderTestScene(),
        [DrawBench] = () => new DrawBenchScene(),
    };

    /// <summary>The builder of a named scene; null with a reason when the name is unknown.</summary>
    public static ISceneBuilder? Find(IReadOnlyDictionary<string, Func<ISceneBuilder>> scenes, string name, out string? problem)
    {
        problem = null;
        if (!scenes.TryGetValue(name, out var make))
        {
            problem = $"Unknown scene '{name}'. Known scenes: {string.Join(", ", scenes.Keys)}.";
            return null;
        }
        return make();
    }
}
