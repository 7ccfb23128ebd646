using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/>: per layer the current state and its normalised time,
/// a cross-fade towards a next state, parameters and triggers, and the transitions they allow.
/// Once per frame, after the update callbacks and before the late ones, time moves on, events
/// that were passed are raised, and the states' clips are sampled, blended and written to the
/// bone transforms below the animator's object (found by their paths, see <see cref="BonePaths"/>).
/// </summary>
public sealed partial class Animator : Component, ITemplateFields, ISetMember
{
    static readonly uint[] Crc = BuildCrcTable();

    readonly Dictionary<int, float> _values = new();
    readonly List<IAnimationEventReceiver> _receivers = new();
    AnimatorController? _controller;
    AnimatorLayerState[] _layers = [new()];

    int ISetMember.SetSlot { get; set; } = -1;

    /// <summary>The same name always gives the same hash (CRC-32 of its UTF-8 bytes).</summary>
    public static int StringToHash(string name)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (var b in Encoding.UTF8.GetBytes(name ?? string.Empty))
            crc = Crc[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return unchecked((int)~crc);
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[i] = c;
        }
        return table;
    }

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values.Clear();
            Unbind();
            int count = value?.Layers.Count ?? 1;
            _layers = new AnimatorLayerState[count];
            for (int i = 0; i < count; i++)
                _layers[i] = new AnimatorLayerState { Weight = i == 0 ? 1f : value!.Layers[i].DefaultWeight, Mask = value?.Layers[i].Mask };
            if (value is null)
                return;
            foreach (var p in value.Parameters)
                _values[p.Key] = p.Value.Default;
            // Layers above the base start empty: they show only while something plays on them.
            if (value.DefaultState is { } start)
                Enter(_layers[0], start, 0f);
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => _layers.Length;

    /// <summary>Raised when a state becomes current (after <see cref="Play(int, float)"/> or at the end of a cross-fade).</summary>
    public event Action<Animator, AnimatorState>? StateEntered;

    /// <summary>Raised for every animation event passed, before the receivers on the object hear it.</summary>
    public event Action<Animator, AnimatorState, AnimationEvent>? EventFired;

    public bool HasState(int layer, int stateHash) => _controller?.FindState(stateHash) is not null;

    public bool IsInTransition(int layer = 0) => Layer(layer)?.Next is not null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) => Layer(layer) is { } l ? Info(l.Current, l.CurrentTime) : default;

    /// <summary>The state being faded to, or an empty info when there is no cross-fade.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer = 0) => Layer(layer) is { } l ? Info(l.Next, l.NextTime) : default;

    /// <summary>Weight of the next state of the base layer during a cross-fade, 0 to 1.</summary>
    public float TransitionProgress => _layers[0].FadeWeight;

    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0 && Layer(layer) is { } l)
            l.Weight = MathUtil.Clamp01(weight);
    }

    AnimatorLayerState? Layer(int layer) => (uint)layer < (uint)_layers.Length ? _layers[layer] : null;

    static AnimatorStateInfo Info(AnimatorState? s, float time) =>
        s is null ? default : new AnimatorStateInfo(s.NameHash, time, s.Length, s.Speed, s.Loop, s.Tag);

    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) =>
        Play(StringToHash(stateName), layer < 0 ? 0 : layer, normalizedTime);

    /// <summary>Jumps to a state of the base layer at once (no fade). An unknown state changes nothing and is logged.</summary>
    public void Play(int stateHash, float normalizedTime = 0f) => Play(stateHash, 0, normalizedTime);

    /// <summary>Jumps to a state of a layer at once (no fade).</summary>
    public void Play(int stateHash, int layer, float normalizedTime)
    {
        if (Layer(layer) is not { } l || Find(stateHash) is not { } state)
            return;
        l.Next = null;
        Enter(l, state, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
        // The new state's pose shows from this frame on, not the last one's until the next pass.
        if (IsActiveAndEnabled)
            Evaluate();
    }

    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTime = 0f) =>
        CrossFade(StringToHash(stateName), normalizedDuration, layer < 0 ? 0 : layer, normalizedTime);

    /// <summary>Fades to a state over a fraction of the current state's length.</summary>
    public void CrossFade(int stateHash, float normalizedDuration, float normalizedTime = 0f) =>
        CrossFade(stateHash, normalizedDuration, 0, normalizedTime);

    public void CrossFade(int stateHash, float normalizedDuration, int layer, float normalizedTime)
    {
        var l = Layer(layer);
        CrossFadeInFixedTime(stateHash, normalizedDuration * (l?.Current?.Length ?? 1f), layer, normalizedTime);
    }

    /// <summary>Fades to a state over <paramref name="seconds"/>; 0 is the same as <see cref="Play(int, float)"/>.</summary>
    public void CrossFadeInFixedTime(int stateHash, float seconds, float normalizedTime = 0f) =>
        CrossFadeInFixedTime(stateHash, seconds, 0, normalizedTime);

    public void CrossFadeInFixedTime(int stateHash, float seconds, int layer, float normalizedTime)
    {
        if (Layer(layer) is not { } l || Find(stateHash) is not { } state)
            return;
        if (l.Current is null || seconds <= 0f)
        {
            Play(stateHash, layer, normalizedTime);
            return;
        }
        l.Next = state;
        l.NextTime = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        l.FadeDuration = seconds;
        l.FadeElapsed = 0f;
    }

    /// <summary>Stops what a layer above the base plays, so the base layer shows alone there.</summary>
    public void StopLayer(int layer)
    {
        if (layer > 0 && Layer(layer) is { } l)
            l.Clear();
    }

    AnimatorState? Find(int hash)
    {
        var state = _controller?.FindState(hash);
        if (state is null)
            Runtime.Log.Warning($"Animator on '{GameObject.Name}': no state with hash {hash}.");
        return state;
    }

    void Enter(AnimatorLayerState layer, AnimatorState state, float normalizedTime)
    {
        layer.Current = state;
        layer.CurrentTime = normalizedTime;
        StateEntered?.Invoke(this, state);
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int hash, float value) => _values[hash] = value;
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int hash) => _values.GetValueOrDefault(hash);
    public void SetInteger(string name, int value) => _values[StringToHash(name)] = value;
    public void SetInteger(int hash, int value) => _values[hash] = value;
    public int GetInteger(string name) => (int)GetFloat(name);
    public int GetInteger(int hash) => (int)GetFloat(hash);
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int hash, bool value) => _values[hash] = value ? 1f : 0f;
    public bool GetBool(string name) => GetFloat(name) != 0f;
    public bool GetBool(int hash) => GetFloat(hash) != 0f;
    public void SetTrigger(string name) => SetBool(name, true);
    public void SetTrigger(int hash) => SetBool(hash, true);
    public void ResetTrigger(string name) => SetBool(name, false);
    public void ResetTrigger(int hash) => SetBool(hash, false);

    protected override void OnEnabled() => AnimationSystem.For(Runtime).Add(this);
    protected override void OnDisabled() => AnimationSystem.For(Runtime).Remove(this);

    /// <summary>
    /// Moves time on by <paramref name="dt"/> seconds and raises the events passed, then takes the
    /// first transition whose conditions hold.
    /// </summary>
    public void Advance(float dt)
    {
        if (dt < 0f || !float.IsFinite(dt))
            return;
        for (int i = 0; i < _layers.Length; i++)
            AdvanceLayer(_layers[i], dt, i == 0);
    }

    void AdvanceLayer(AnimatorLayerState l, float dt, bool baseLayer)
    {
        if (l.Current is not { } current)
            return;
        l.CurrentTime = Step(current, l.CurrentTime, dt);
        if (l.Next is { } next)
        {
            l.NextTime = Step(next, l.NextTime, dt);
            l.FadeElapsed += dt * MathF.Abs(Speed);
            if (l.FadeElapsed >= l.FadeDuration && l.Next == next)
            {
                l.Next = null;
                Enter(l, next, l.NextTime);
            }
            return;
        }
        if (baseLayer)
            TakeTransition(l);
    }

    float Step(AnimatorState s, float normalized, float dt)
    {
        float t = normalized + dt * Speed * s.Speed / s.Length;
        if (!s.Loop)
            t = Math.Clamp(t, 0f, 1f);
        RaiseEvents(s, normalized, t);
        return t;
    }

    void TakeTransition(AnimatorLayerState l)
    {
        if (_controller is null || l.Current is null)
            return;
        var list = _controller.Transitions;
        // Any-state transitions come first, as they interrupt whatever plays.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var t = list[i];
                bool fromAny = t.From is null;
                if (fromAny != (pass == 0))
                    continue;
                if (!fromAny && t.From != l.Current)
                    continue;
                if (fromAny && t.To == l.Current && !t.CanTransitionToSelf)
                    continue;
                if (t.ExitTime is { } exit && l.CurrentTime < exit)
                    continue;
                if (!ConditionsHold(t))
                    continue;
                ConsumeTriggers(t);
                CrossFadeInFixedTime(t.To.NameHash, t.Duration);
                return;
            }
        }
    }

    bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            float v = GetFloat(c.ParameterHash);
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok)
                return false;
        }
        return true;
    }

    void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (_controller!.TryGetParameterType(c.ParameterHash, out var type) && type == AnimatorParameterType.Trigger)
                _values[c.ParameterHash] = 0f;
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "controller") is { } name)
            Controller = context.Asset<AnimatorController>(name);
        Speed = TemplateFields.Float(fields, "speed", Speed);
    }
}
