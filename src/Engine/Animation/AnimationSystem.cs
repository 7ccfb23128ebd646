namespace Engine;

/// <summary>
/// The enabled animators of a runtime. Once a frame, after the update callbacks and routines and
/// before the late updates, every animator moves on and writes its pose, so late updates (camera
/// follow, attachments that track a bone) see this frame's bones.
/// </summary>
internal sealed class AnimationSystem
{
    readonly ComponentSet<Animator> _animators = new();

    public static AnimationSystem For(EngineRuntime runtime) => RuntimeServices.Get<AnimationSystem>(runtime);

    public int Count => _animators.Count;

    public void Add(Animator a) => _animators.Add(a);
    public void Remove(Animator a) => _animators.Remove(a);

    public void Update(EngineRuntime runtime, float dt)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            try
            {
                a.Advance(dt);
                a.Evaluate();
            }
            catch (Exception ex)
            {
                runtime.ReportException(ex, $"animator on '{a.GameObject.Name}'");
            }
        }
    }
}
