/*
 * Builds one table from scene name to scene factory and hands it, with the command line, to the
 * game's own start routine, whose result becomes the process exit code. The table is filled once,
 * when the class is initialised. Its entries are functions, so filling it creates no demo scene; a
 * builder comes into being when its function is called.
 */
using Engine;
using Game;
using Demos.Checks;
using Demos.Demo;

namespace Demos;

/// <summary>
/// The demo scenes, started by name (<c>dotnet Demos.dll --scene NAME</c>) with the executable's own
/// options and start. They live apart from the shipped client because several host the Sandbox's
/// servers or take its sample content, which players never need.
/// </summary>
public static class Program
{
    public const string UiDemo = "ui-demo";
    public const string KitDemo = "kit-demo";
    public const string WidgetsDemo = "widgets-demo";
    public const string EffectsDemo = "effects-demo";
    /// <summary>
    /// Runs the same scene class as effects-demo, built with effects: false.
    /// </summary>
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

    public static IReadOnlyDictionary<string, Func<ISceneBuilder>> Scenes { get; } = Build();

    static Dictionary<string, Func<ISceneBuilder>> Build()
    {
        // Copies the game's own named scenes first, then sets the demos through the indexer, so a
        // demo with an existing name replaces that entry instead of throwing. Names match
        // regardless of case: "World-Demo" finds world-demo. Copied names that differ only in case
        // would throw here.
        var scenes = new Dictionary<string, Func<ISceneBuilder>>(NamedScenes.Own, StringComparer.OrdinalIgnoreCase)
        {
            [UiDemo] = () => new UiDemoSceneBuilder(),
            [KitDemo] = () => new KitDemoScene(),
            [WidgetsDemo] = () => new WidgetsDemoScene(),
            [EffectsDemo] = () => new EffectsDemoScene(effects: true),
            [EffectsDemoOff] = () => new EffectsDemoScene(effects: false),
            [WorldDemo] = () => new WorldDemoScene(),
            [UnitsDemo] = () => new UnitsDemoScene(),
            [TerrainDemo] = () => new TerrainDemoScene(),
            [TerrainDemoStill] = () => new TerrainDemoScene(still: true),
            [CompanionsDemo] = () => new CompanionsDemoScene(),
            [MapWalker] = () => new MapWalkerScene(world: 0),
            [MapWalker + "-1"] = () => new MapWalkerScene(world: 1),
            [FxDemo] = () => new FxDemoScene(),
            [CombatDemo] = () => new CombatDemoScene(),
            [SkillsDemo] = () => new SkillsDemoScene(),
        };
        return scenes;
    }

    public static int Main(string[] args) => Game.Program.Start(args, Scenes);
}
