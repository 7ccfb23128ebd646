using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>
/// A door that swings open when the own character comes within its radius and closes when it
/// leaves. It only reopens once fully closed and only closes once fully open. Local presentation:
/// nothing is sent to the server.
/// </summary>
internal sealed class AI_SimpleDoor : Component, ITemplateFields
{
    public enum Action
    {
        Closed = 0,
        Opened = 1,
        Closing = 2,
        Opening = 3,
    }

    [RequiredReference] internal AudioClipEventChannelSO _audioClipEvent = null!;
    // Absent when the door's template names no opening sound: it opens silently.
    internal AudioClip? _openAudioClip;
    public Renderer? Renderer;
    // Absent unless another object is the one that turns: the door then turns itself.
    public Transform? ToRotate;
    internal float _distance = 3f;
    internal float _speed = 4f;
    internal Action _currentAction;
    internal Vector3 _closedEuler;
    internal Quaternion _closed = Quaternion.Identity;
    internal Quaternion _rotation = Quaternion.Identity;

    public Action CurrentAction => _currentAction;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        _audioClipEvent = context.Runtime.Assets.Get(TemplateFields.Channel(fields, "audioClipChannel", MapChannels.DoorSound));
        _openAudioClip = context.Assets?.Resolve<AudioClip>(TemplateFields.String(fields, "openClip", ""));
        _distance = TemplateFields.Float(fields, "distance", _distance);
        _speed = TemplateFields.Float(fields, "speed", _speed);
        if (TemplateFields.OptionalString(fields, "toRotate") is { } path)
            context.Reference(path, go => ToRotate = go?.Transform);
    }

    internal void Wire(AudioClipEventChannelSO sound, AudioClip? open, Transform? toRotate = null)
    {
        _audioClipEvent = sound;
        _openAudioClip = open;
        ToRotate = toRotate;
    }

    /// <summary>The yaw the door opens to, from the door object's own yaw.</summary>
    public float RotateY
    {
        get
        {
            // The yaw of the door's facing, 0 to 360: Euler angles read back from a rotation may
            // give a half turn as pitch and roll instead.
            var forward = Vector3.Transform(Vector3.UnitZ, Transform.LocalRotation);
            // Rounded so that a half or no turn stays on its side of the bounds.
            float y = MathF.Round(MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg, 2);
            if (y < 0f)
                y += 360f;
            return y <= 0f ? -90f : y <= 180f ? 90f : -90f;
        }
    }

    protected override void OnCreated()
    {
        Renderer = RendererBounds.Find(GameObject, Renderer);
        _audioClipEvent = MapRoofManager.Shared(_audioClipEvent, this, MapChannels.DoorSound);
        Init();
        WorldManager.OnUpdateCoordinate += HandleUpdatePosition;
    }

    protected override void OnDestroyed() => WorldManager.OnUpdateCoordinate -= HandleUpdatePosition;

    void Init()
    {
        ToRotate ??= Transform;
        _closedEuler = ToRotate.LocalEulerAngles;
        _closed = ToRotate.LocalRotation;
        _rotation = _closed;
        _currentAction = Action.Closed;
    }

    public float Distance(float x, float y, float z) => WorldData.Distance2(Transform.Position, new Vector3(x, y, z));

    public void HandleUpdatePosition(Vector2 position)
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        float d = Distance(position.X, 0f, position.Y);
        if (d <= _distance && _currentAction == Action.Closed)
        {
            _currentAction = Action.Opening;
            _rotation = MathUtil.FromEulerDegrees(new Vector3(_closedEuler.X, RotateY, _closedEuler.Z));
            if (_openAudioClip is not null)
                _audioClipEvent.RaiseEvent(_openAudioClip);
        }
        else if (d > _distance && _currentAction == Action.Opened)
        {
            _currentAction = Action.Closing;
            _rotation = _closed;
        }
    }

    protected override void OnUpdate()
    {
        if (_currentAction is not (Action.Opening or Action.Closing) || ToRotate is null)
            return;
        var current = ToRotate.LocalRotation;
        if (MathF.Abs(Quaternion.Dot(current, _rotation)) < 0.99999f)
        {
            ToRotate.LocalRotation = Quaternion.Slerp(current, _rotation, MathUtil.Clamp01(Time.DeltaTime * _speed));
            return;
        }
        ToRotate.LocalRotation = _rotation;
        _currentAction = _currentAction == Action.Opening ? Action.Opened : Action.Closed;
    }
}
