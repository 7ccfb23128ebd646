namespace Engine;

/// <summary>
/// The states, parameters, transitions and layers an <see cref="Animator"/> runs; shared by many
/// animators. It keeps one table of the bones its clips move, so each animator resolves a bone
/// path to its transform once.
/// </summary>
public sealed class AnimatorController
{
    readonly Dictionary<int, AnimatorState> _states = new();
    readonly List<AnimatorState> _stateList = new();
    readonly List<AnimatorTransition> _transitions = new();
    readonly Dictionary<int, (string Name, AnimatorParameterType Type, float Default)> _parameters = new();
    readonly List<string> _bones = new();
    readonly Dictionary<string, int> _boneSlots = new(StringComparer.Ordinal);
    readonly List<AnimatorControllerLayer> _layers = [new AnimatorControllerLayer("Base Layer", 1f, null)];

    public string Name { get; set; } = "Controller";

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IEnumerable<AnimatorState> States => _stateList;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    AnimationClip[]? _clips;

    /// <summary>The clips of the states that have one, in the order the states were added (what a clip list index means).</summary>
    public IReadOnlyList<AnimationClip> AnimationClips => _clips ??= _stateList.Where(s => s.Clip is not null).Select(s => s.Clip!).ToArray();

    internal void ClipsChanged() => _clips = null;

    /// <summary>Layer 0 is the base layer; the others play over it on the bones of their masks.</summary>
    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    /// <summary>Paths of every bone a clip of this controller moves, by slot (see <see cref="BonePaths"/>).</summary>
    public IReadOnlyList<string> Bones => _bones;

    public AnimatorState AddState(string name, float length = 1f, bool loop = true, float speed = 1f)
    {
        var state = new AnimatorState(name, length, loop, speed, this);
        if (_states.TryGetValue(state.NameHash, out var old))
            _stateList.Remove(old);
        _states[state.NameHash] = state;
        _stateList.Add(state);
        _clips = null;
        DefaultState ??= state;
        return state;
    }

    /// <summary>A state that plays <paramref name="clip"/>, looping as the clip says unless told.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f, bool? loop = null)
    {
        var state = AddState(name, clip.Length, loop ?? clip.Loop, speed);
        state.Clip = clip;
        return state;
    }

    public AnimatorState? FindState(int hash) => _states.GetValueOrDefault(hash);
    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    public AnimatorControllerLayer AddLayer(string name, float weight, AvatarMask? mask)
    {
        var layer = new AnimatorControllerLayer(name, weight, mask);
        _layers.Add(layer);
        return layer;
    }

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

    internal int[] SlotsOf(AnimationClip clip)
    {
        var curves = clip.Curves;
        var slots = new int[curves.Count];
        for (int i = 0; i < curves.Count; i++)
        {
            var bone = curves[i].Path;
            if (!_boneSlots.TryGetValue(bone, out var slot))
            {
                slot = _bones.Count;
                _bones.Add(bone);
                _boneSlots[bone] = slot;
            }
            slots[i] = slot;
        }
        return slots;
    }
}

/// <summary>A layer of a controller: its starting weight and the bones it may move (none: all).</summary>
public sealed class AnimatorControllerLayer(string name, float weight, AvatarMask? mask)
{
    public string Name { get; } = name;
    public float DefaultWeight { get; set; } = weight;
    public AvatarMask? Mask { get; } = mask;
}
