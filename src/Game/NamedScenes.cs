using Engine;
using Game.Checks;
using Game.Demo;

namespace Game;

/// <summary>Scenes that can be started by name from the command line, next to the game's numbered scenes.</summary>
public static class NamedScenes
{
    public const string UiDemo = "ui-demo";
    public const string RenderTest = "render-test";
    public const string DrawBench = "bench-draw";
    public const string KitDemo = "kit-demo";
    public const string WidgetsDemo = "widgets-demo";
    public const string EffectsDemo = "effects-demo";
    public const string EffectsDemoOff = "effects-demo-off";
    public const string WorldDemo = "world-demo";
    public const string UnitsDemo = "units-demo";
    public const string TerrainDemo = "terrain-demo";
    public const string TerrainDemoStill = "terrain-demo-still";
    public const string CompanionsDemo = "companions-demo";
    public const string MapWalker = "map-walker";
    public const string FxDemo = "fx-demo";
    public const string CombatDemo = "combat-demo";
    public const string SkillsDemo = "skills-demo";

    static readonly Dictionary<string, Func<ISceneBuilder>?> Builders = new(StringComparer.OrdinalIgnoreCase)
    {
        [UiDemo] = () => new Game.Demo.UiDemoSceneBuilder(),
        [RenderTest] = () => new RenderTestScene(),
        [DrawBench] = () => new DrawBenchScene(),
        [KitDemo] = () => new KitDemoScene(),
        [WidgetsDemo] = () => new WidgetsDemoScene(),
        [EffectsDemo] = () => new EffectsDemoScene(effects: true),
        [EffectsDemoOff] = () => new EffectsDemoScene(effects: false),
        [WorldDemo] = () => new WorldDemoScene(),
        [UnitsDemo] = () => new UnitsDemoScene(),
        [TerrainDemo] = () => new TerrainDemoScene(),
        [TerrainDemoStill] = () => new TerrainDemoScene(still: true),
        [CompanionsDemo] = () => new CompanionsDemoScene(),
        [MapWalker] = () => new MapWalkerScene(world: 0), [MapWalker + "-1"] = () => new MapWalkerScene(world: 1),
        [FxDemo] = () => new FxDemoScene(),
        [CombatDemo] = () => new CombatDemoScene(),
        [SkillsDemo] = () => new SkillsDemoScene(),
    };

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>The builder of a named scene; null with a reason when the name is unknown or the scene is not built yet.</summary>
    public static ISceneBuilder? Find(string name, out string? problem)
    {
        problem = null;
        if (!Builders.TryGetValue(name, out var make))
        {
            problem = $"Unknown scene '{name}'. Known scenes: {string.Join(", ", Builders.Keys)}.";
            return null;
        }
        if (make is null)
        {
            problem = $"Scene '{name}' is not available in this build yet.";
            return null;
        }
        return make();
    }
}
