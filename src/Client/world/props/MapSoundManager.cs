/*
 * Plays a map's sounds through one background source, one area source and one source per ambience
 * entry, driven by four event channels. ReadFields or WireSounds supplies the sound lists, then
 * OnCreated builds the sources, subscribes the handlers and starts the music and the ambience.
 * Roof and safe-zone events are remembered in _isRoof and _isSafe, which decide what may play.
 * Looped clips go through Switch, which leaves a source alone when it already holds the wanted
 * clip.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>
/// The sounds of a map scene: the background music by id, the ambience loops (battle ones only
/// outside safe zones), the sound of the ground rectangle the own character stands in, and the
/// one-shot clips of the scene's doors. Under a roof the music switches to id -1 and the ambience
/// stops.
/// </summary>
internal sealed class MapSoundManager : Component, ITemplateFields
{
    [RequiredReference] internal Vector2EventChannelSO _updatePositionEvent = null!;
    [RequiredReference] internal BoolEventChannelSO _updateSafeZoneEvent = null!;
    [RequiredReference] internal AudioClipEventChannelSO _audioClipEvent = null!;
    [RequiredReference] internal BoolEventChannelSO _insideRoofEvent = null!;
    internal MapBackgroundSound[] _background = [];
    internal MapAmbienceSound[] _ambience = [];
    internal MapAreaSound[] _area = [];
    internal AudioSource? _backgroundAudioSource;
    internal AudioSource? _areaAudioSource;
    /// <summary>
    /// The last id for which a clip was found, or -1 before that. Leaving a roof uses it to choose
    /// the music to resume.
    /// </summary>
    internal int _backgroundId = -1;
    /// <summary>
    /// Starts as safe, so battle loops stay silent until a safe-zone event brings false.
    /// </summary>
    internal bool _isSafe = true;
    internal bool _isRoof;

    public int BackgroundId => _backgroundId;
    public AudioSource? BackgroundSource => _backgroundAudioSource;
    public AudioSource? AreaSource => _areaAudioSource;
    public IReadOnlyList<MapAmbienceSound> Ambience => _ambience;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        var assets = context.Runtime.Assets;
        Wire(assets, fields);
        AudioClip? Clip(JsonElement e) => context.Assets?.Resolve<AudioClip>(TemplateFields.String(e, "clip", ""));
        _background = [.. Entries(fields, "background").Select(e => new MapBackgroundSound(TemplateFields.Int(e, "id", 0), Clip(e)))];
        _ambience = [.. Entries(fields, "ambience").Select(e => new MapAmbienceSound(TemplateFields.Bool(e, "battle", false), Clip(e)))];
        _area = [.. Entries(fields, "area").Select(e => new MapAreaSound(
            TemplateFields.Float(e, "x1", 0f), TemplateFields.Float(e, "y1", 0f), TemplateFields.Float(e, "x2", 0f), TemplateFields.Float(e, "y2", 0f), Clip(e)))];
    }

    /// <summary>
    /// A missing key or a value that is not an array gives no entries, and array elements that are
    /// not objects are dropped, so the readers above can rely on objects.
    /// </summary>
    static IEnumerable<JsonElement> Entries(JsonElement fields, string key) =>
        TemplateFields.TryGet(fields, key, out var list) && list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).ToArray()
            : [];

    /// <summary>Takes the channels by the names the scene gives, or the shared names.</summary>
    internal void Wire(SharedAssets assets, JsonElement fields = default)
    {
        _updatePositionEvent = assets.Get(MapRoofManager.ChannelName(fields, "positionChannel", MapChannels.UpdatePosition));
        _updateSafeZoneEvent = assets.Get(MapRoofManager.ChannelName(fields, "safeZoneChannel", MapChannels.UpdateSafeZone));
        _audioClipEvent = assets.Get(MapRoofManager.ChannelName(fields, "audioClipChannel", MapChannels.DoorSound));
        _insideRoofEvent = assets.Get(MapRoofManager.ChannelName(fields, "insideRoofChannel", MapChannels.UnderRoof));
    }

    /// <summary>Sets the map's sound set directly (maps built in code).</summary>
    internal void WireSounds(IEnumerable<MapBackgroundSound> background, IEnumerable<MapAmbienceSound> ambience, IEnumerable<MapAreaSound> area)
    {
        // Call this before OnCreated: ambience entries get their audio source there, and
        // PlayAmbience skips an entry that has none.
        _background = [.. background];
        _ambience = [.. ambience];
        _area = [.. area];
    }

    protected override void OnCreated()
    {
        _updatePositionEvent = MapRoofManager.Shared(_updatePositionEvent, this, MapChannels.UpdatePosition);
        _updateSafeZoneEvent = MapRoofManager.Shared(_updateSafeZoneEvent, this, MapChannels.UpdateSafeZone);
        _audioClipEvent = MapRoofManager.Shared(_audioClipEvent, this, MapChannels.DoorSound);
        _insideRoofEvent = MapRoofManager.Shared(_insideRoofEvent, this, MapChannels.UnderRoof);
        _backgroundAudioSource = Source("Background");
        _areaAudioSource = Source("Area");
        foreach (var entry in _ambience)
            entry.AudioSource = Source("Ambience");
        _updatePositionEvent.OnEventRaised += HandleUpdatePosition;
        _updateSafeZoneEvent.OnEventRaised += HandleSafeZone;
        _audioClipEvent.OnEventRaised += HandleAudioClip;
        _insideRoofEvent.OnEventRaised += HandleInsideRoof;
        // Both calls match the starting fields: not under a roof, and safe, hence no battle loops.
        PlayBackground(0, true);
        PlayAmbience(false);
        if (AudioManager.InstanceIfPresent?.AudioMixer is { } mixer)
        {
            _backgroundAudioSource.OutputGroup = mixer.FindGroup(nameof(AudioManager.Type.Music));
            _areaAudioSource.OutputGroup = mixer.FindGroup(nameof(AudioManager.Type.Ambient));
            foreach (var entry in _ambience)
                entry.AudioSource!.OutputGroup = _areaAudioSource.OutputGroup;
        }
    }

    protected override void OnDestroyed()
    {
        _updatePositionEvent.OnEventRaised -= HandleUpdatePosition;
        _updateSafeZoneEvent.OnEventRaised -= HandleSafeZone;
        _audioClipEvent.OnEventRaised -= HandleAudioClip;
        _insideRoofEvent.OnEventRaised -= HandleInsideRoof;
    }

    AudioSource Source(string name)
    {
        var go = new GameObject(name, GameObject.Scene);
        go.Transform.SetParent(Transform);
        // With PlayOnAwake off, a source is heard only once Switch or PlayOneShot starts it.
        return go.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
    }

    public void PlayBackground(int id, bool loop)
    {
        // The map's own music must not replace the roof music; HandleInsideRoof asks for it again
        // on the way out.
        if (id == 0 && _isRoof)
            return;
        var clip = GetBackground(id);
        // An id without a clip stops the music below but leaves _backgroundId as it was, so the
        // earlier music can still be resumed.
        if (clip is not null)
            _backgroundId = id;
        PlayBackground(clip, loop);
    }

    /// <summary>Switches the music; a missing clip leaves it stopped.</summary>
    public void PlayBackground(AudioClip? clip, bool loop)
    {
        if (_backgroundAudioSource is { IsAlive: true } source)
            Switch(source, clip, loop);
    }

    /// <summary>Puts a clip on a source that does not hold it yet; without a clip the source stays stopped.</summary>
    static void Switch(AudioSource source, AudioClip? clip, bool loop)
    {
        // Position updates ask for the same area clip again and again; returning here lets the
        // loop run on instead of restarting. The loop argument is then ignored too.
        if (source.Clip == clip)
            return;
        source.Stop();
        source.Clip = clip;
        source.Loop = loop;
        if (clip is not null)
            source.Play();
    }

    public void PlayAmbience(bool battle)
    {
        foreach (var entry in _ambience)
        {
            if (entry.AudioSource is not { IsAlive: true } source)
                continue;
            if (_isRoof || (entry.Battle && !battle))
            {
                source.Stop();
                // Clearing the clip matters as much as stopping: if it stayed, the next Switch to
                // the same clip would return early and the loop would remain silent.
                source.Clip = null;
            }
            else
                Switch(source, entry.AudioClip, true);
        }
    }

    public void StopAmbience()
    {
        foreach (var entry in _ambience)
            if (entry.AudioSource is { IsAlive: true, Clip: not null } source)
            {
                source.Stop();
                source.Clip = null;
            }
    }

    public AudioClip? GetBackground(int id)
    {
        foreach (var entry in _background)
            if (entry.Id == id)
                return entry.AudioClip;
        return null;
    }

    public AudioClip? GetAreaSound(Vector2 position)
    {
        // Where rectangles overlap, the first in the list wins, even if its clip is null. Outside
        // them all the result is null, which stops the area sound.
        foreach (var entry in _area)
            if (entry.Contains(position.X, position.Y))
                return entry.AudioClip;
        return null;
    }

    void HandleInsideRoof(bool value)
    {
        // Set before the calls below, because PlayBackground refuses id 0 and PlayAmbience stops
        // the loops while this is true.
        _isRoof = value;
        if (value)
        {
            PlayBackground(-1, true);
            StopAmbience();
        }
        else
        {
            // With event music 5 playing, a map that has a clip for -1 stores -1 on entry and so
            // returns to 0 here. Without such a clip the roof only silences the music,
            // _backgroundId stays 5, and 5 starts again.
            PlayBackground(_backgroundId == -1 ? 0 : _backgroundId, true);
            PlayAmbience(!_isSafe);
        }
    }

    void HandleSafeZone(bool value)
    {
        if (value == _isSafe)
            return;
        // Stored even under a roof, where PlayAmbience keeps the loops stopped; HandleInsideRoof
        // reads it when the character comes out.
        _isSafe = value;
        PlayAmbience(!value);
    }

    void HandleUpdatePosition(Vector2 position)
    {
        if (_areaAudioSource is { IsAlive: true } source)
            Switch(source, GetAreaSound(position), true);
    }

    void HandleAudioClip(AudioClip clip, bool loop)
    {
        // Looped requests are ignored. A one-shot shares the area source but does not go through
        // Switch, so the area clip is not exchanged here.
        if (!loop && _areaAudioSource is { IsAlive: true } source)
            source.PlayOneShot(clip);
    }
}
