namespace Engine;

/// <summary>
/// A tree of groups under "Master", and volume parameters exposed by name (decibels) that
/// settings write to: <c>mixer.SetFloat("MusicVolume", -20)</c>.
/// </summary>
public sealed class AudioMixer : ScriptableAsset
{
    public const float SilenceDb = -80f;

    readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    readonly Dictionary<string, (AudioMixerGroup Group, float Default)> _exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new AudioMixerGroup(this, "Master", null);
        _groups[Master.Name] = Master;
    }

    public AudioMixerGroup Master { get; }

    public IEnumerable<AudioMixerGroup> Groups => _groups.Values;

    /// <summary>Adds a group (under Master unless a parent is given), or answers the existing one of that name.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (_groups.TryGetValue(name, out var existing))
            return existing;
        if (parent is not null && parent.Mixer != this)
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups[name] = group;
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Makes a group's volume settable under a parameter name.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this)
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        _exposed[parameter] = (group, group.VolumeDb);
    }

    /// <summary>Sets an exposed parameter (decibels); false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!_exposed.TryGetValue(parameter, out var p) || !float.IsFinite(value))
            return false;
        p.Group.VolumeDb = value;
        return true;
    }

    public bool GetFloat(string parameter, out float value)
    {
        if (_exposed.TryGetValue(parameter, out var p))
        {
            value = p.Group.VolumeDb;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>Puts an exposed parameter back to the value it had when it was exposed.</summary>
    public bool ClearFloat(string parameter)
    {
        if (!_exposed.TryGetValue(parameter, out var p))
            return false;
        p.Group.VolumeDb = p.Default;
        return true;
    }

    public static float DbToGain(float db) => db <= SilenceDb ? 0f : MathF.Pow(10f, db / 20f);

    public static float GainToDb(float gain) => gain <= 0f ? SilenceDb : MathF.Max(SilenceDb, 20f * MathF.Log10(gain));
}
