using Engine;

namespace Demos.Demo;

/// <summary>The interface demo: every control of the toolkit on one screen, for trying the backend and for the window smoke test.</summary>
public static class UiDemo
{
    /// <summary>Scene number of the demo, far from the game's own scenes.</summary>
    public const int SceneId = 9001;

    /// <summary>The name the command line starts it by.</summary>
    public const string Name = "ui-demo";

    public static void Register(SceneManager scenes) => scenes.Register(new UiDemoSceneBuilder());
}
