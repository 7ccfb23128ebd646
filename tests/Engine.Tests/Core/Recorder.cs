/*
 * Turns component callbacks into entries such as "c:disabled", so that one list shared by several
 * components shows how their callbacks interleave.
 */
namespace Engine.Tests.Core;

/// <summary>A component that writes every callback it gets into a shared log.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Nothing is noted while this is null; set it in the AddComponent callback, which runs early
    /// enough to catch "created".
    /// </summary>
    public List<string>? Log;
    public string Tag = "";
    public bool LogFixed;

    void Note(string what) => Log?.Add($"{Tag}:{what}");

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnFixedUpdate() { if (LogFixed) Note("fixed"); }
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
    protected override void OnApplicationQuit() => Note("quit");
}
