using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/>: the current state and its normalised time, a
/// cross-fade towards a next state, parameters and triggers, and the transitions they allow.
/// This is the bookkeeping only; a backend that skins meshes reads the states and weights.
/// </summary>
public sealed class Animator : Component, ITemplateFields
{
    static readonly uint[] Crc = BuildCrcTable();

    readonly Dictionary<int, float> _values = new();
    AnimatorController? _controller;
    AnimatorState? _current;
    float _currentTime;
    AnimatorState? _next;
    float _nextTime;
    float _fadeDuration;
    float _fadeElapsed;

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
            _current = null;
            _next = null;
            if (value is null)
                return;
            foreach (var p in value.Parameters)
                _values[p.Key] = p.Value.Default;
            if (value.DefaultState is { } start)
                Enter(start, 0f);
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised when a state becomes current (after <see cref="Play(int, float)"/> or at the end of a cross-fade).</summary>
    public event Action<Animator, AnimatorState>? StateEntered;

    public bool HasState(int layer, int stateHash) => _controller?.FindState(stateHash) is not null;

    public bool IsInTransition(int layer = 0) => _next is not null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) => Info(_current, _currentTime);

    /// <summary>The state being faded to, or an empty info when there is no cross-fade.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer = 0) => Info(_next, _nextTime);

    /// <summary>Weight of the next state during a cross-fade, 0 to 1.</summary>
    public float TransitionProgress => _next is null || _fadeDuration <= 0f ? 0f : MathUtil.Clamp01(_fadeElapsed / _fadeDuration);

    static AnimatorStateInfo Info(AnimatorState? s, float time) =>
        s is null ? default : new AnimatorStateInfo(s.NameHash, time, s.Length, s.Speed, s.Loop, s.Tag);

    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), normalizedTime);

    /// <summary>Jumps to a state at once (no fade). An unknown state changes nothing and is logged.</summary>
    public void Play(int stateHash, float normalizedTime = 0f)
    {
        if (Find(stateHash) is not { } state)
            return;
        _next = null;
        Enter(state, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
    }

    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTime = 0f) =>
        CrossFade(StringToHash(stateName), normalizedDuration, normalizedTime);

    /// <summary>Fades to a state over a fraction of the current state's length.</summary>
    public void CrossFade(int stateHash, float normalizedDuration, float normalizedTime = 0f) =>
        CrossFadeInFixedTime(stateHash, normalizedDuration * (_current?.Length ?? 1f), normalizedTime);

    /// <summary>Fades to a state over <paramref name="seconds"/>; 0 is the same as <see cref="Play(int, float)"/>.</summary>
    public void CrossFadeInFixedTime(int stateHash, float seconds, float normalizedTime = 0f)
    {
        if (Find(stateHash) is not { } state)
            return;
        if (_current is null || seconds <= 0f)
        {
            Play(stateHash, normalizedTime);
            return;
        }
        _next = state;
        _nextTime = normalizedTime;
        _fadeDuration = seconds;
        _fadeElapsed = 0f;
    }

    AnimatorState? Find(int hash)
    {
        var state = _controller?.FindState(hash);
        if (state is null)
            Runtime.Log.Warning($"Animator on '{GameObject.Name}': no state with hash {hash}.");
        return state;
    }

    void Enter(AnimatorState state, float normalizedTime)
    {
        _current = state;
        _currentTime = normalizedTime;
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

    protected override void OnUpdate() => Advance(Time.DeltaTime);

    /// <summary>Moves time on by <paramref name="dt"/> seconds, then takes the first transition whose conditions hold.</summary>
    public void Advance(float dt)
    {
        if (_current is null || dt < 0f)
            return;
        _currentTime = Step(_current, _currentTime, dt);
        if (_next is not null)
        {
            _nextTime = Step(_next, _nextTime, dt);
            _fadeElapsed += dt * MathF.Abs(Speed);
            if (_fadeElapsed >= _fadeDuration)
            {
                var next = _next;
                _next = null;
                var time = _nextTime;
                Enter(next, time);
            }
            return;
        }
        TakeTransition();
    }

    float Step(AnimatorState s, float normalized, float dt)
    {
        float t = normalized + dt * Speed * s.Speed / s.Length;
        return s.Loop ? t : MathF.Min(t, 1f);
    }

    void TakeTransition()
    {
        if (_controller is null || _current is null)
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
                if (!fromAny && t.From != _current)
                    continue;
                if (fromAny && t.To == _current && !t.CanTransitionToSelf)
                    continue;
                if (t.ExitTime is { } exit && _currentTime < exit)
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
