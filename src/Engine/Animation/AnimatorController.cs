namespace Engine;

/// <summary>The states, parameters and transitions an <see cref="Animator"/> runs; may be shared by many animators.</summary>
public sealed class AnimatorController
{
    readonly Dictionary<int, AnimatorState> _states = new();
    readonly List<AnimatorTransition> _transitions = new();
    readonly Dictionary<int, (string Name, AnimatorParameterType Type, float Default)> _parameters = new();

    public string Name { get; set; } = "Controller";

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IEnumerable<AnimatorState> States => _states.Values;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorState AddState(string name, float length = 1f, bool loop = true, float speed = 1f)
    {
        var state = new AnimatorState(name, length, loop, speed);
        _states[state.NameHash] = state;
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(int hash) => _states.GetValueOrDefault(hash);
    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    public void AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f) =>
        _parameters[Animator.StringToHash(name)] = (name, type, defaultValue);

    internal IEnumerable<KeyValuePair<int, (string Name, AnimatorParameterType Type, float Default)>> Parameters => _parameters;

    internal bool TryGetParameterType(int hash, out AnimatorParameterType type)
    {
        if (_parameters.TryGetValue(hash, out var p))
        {
            type = p.Type;
            return true;
        }
        type = default;
        return false;
    }

    /// <summary>Adds a transition; <paramref name="from"/> null means from any state.</summary>
    public AnimatorTransition AddTransition(AnimatorState? from, AnimatorState to, float duration = 0.25f,
        float? exitTime = null, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(from, to, duration, exitTime, conditions);
        _transitions.Add(t);
        return t;
    }
}
