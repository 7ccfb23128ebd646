namespace Engine;

/// <summary>
/// A scene builder whose build runs in steps, in order: the scene manager runs as many steps a frame
/// as fit in <see cref="SceneManager.BuildBudget"/> and completes the load only after the last one,
/// so a large scene is built behind the loading screen without one long frame. While the steps
/// run, the frame runs no component callbacks, routines or main-thread work and only draws: to
/// everything in the game the build still happens at once, and packets wait in their queues.
/// </summary>
public interface ISteppedSceneBuilder : ISceneBuilder
{
    /// <summary>The build's steps, in the order they must run; enumerated lazily, one step at a time.</summary>
    IEnumerable<Action> Steps(Scene scene, SceneContext context);

    void ISceneBuilder.Build(Scene scene, SceneContext context) => BuildSteps.RunAll(Steps(scene, context));
}

/// <summary>Steps of a build, for builders that offer theirs to a stepped scene and build whole elsewhere.</summary>
public static class BuildSteps
{
    /// <summary>Runs every step now, in order.</summary>
    public static void RunAll(IEnumerable<Action> steps)
    {
        foreach (var step in steps)
            step();
    }
}
