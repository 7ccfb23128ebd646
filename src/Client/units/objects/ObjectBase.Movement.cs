using System.Numerics;
using Client.World;
using Engine;

namespace Client.Units;

public partial class ObjectBase
{
    const float GlideRate = 5f;
    const float TurnSpeed = 10f;

    /// <summary>The local rotation about the vertical axis, in degrees.</summary>
    public float Direction => Transform.LocalEulerAngles.Y;

    /// <summary>Applies a server position: 1 place at once, 2 and 3 glide there, 4 move there; other modes nothing.</summary>
    public void UpdatePosition(float x, float y, float direction, byte mode)
    {
        var held = Transform.Position;
        x = Client.Core.Finite.Or(x, held.X);
        y = Client.Core.Finite.Or(y, held.Z);
        direction = Client.Core.Finite.Or(direction, Direction);
        switch (mode)
        {
            case 1:
                var p = WorldManager.GetHeight(x, y);
                _position = p;
                Transform.Position = p;
                MovementTarget = p;
                SetDirection(direction, false);
                TriggerOnChangeCoordinate();
                break;
            case 2 or 3:
                _position = WorldManager.GetHeight(x, y);
                SmoothTranslation();
                SetDirection(direction, true);
                TriggerOnChangeCoordinate();
                break;
            case 4:
                MovementTarget = WorldManager.GetHeight(x, y);
                if (!IsMe)
                    LookAt(MovementTarget.X, MovementTarget.Z, true);
                OnTriggerMotionMovement();
                break;
        }
    }

    /// <summary>Faces <paramref name="angle"/> degrees (0 faces +z, 90 faces +x); the angle is kept
    /// modulo 360 with its sign. An angle that is not finite changes nothing.</summary>
    public void SetDirection(float angle, bool smooth)
    {
        if (!float.IsFinite(angle))
            return;
        float a = angle % 360f;
        _rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * MathUtil.Deg2Rad);
        LootAtDirection = a;
        if (smooth)
            SmoothRotation();
        else
        {
            _isTurning = false;
            Transform.LocalRotation = _rotation;
        }
    }

    public void SetDirection(Vector3 target, bool smooth) => LookAt(target.X, target.Z, smooth);

    public void LookAt(float x, float z, bool smooth)
    {
        var own = Transform.Position;
        float a = MathF.Atan2(x - own.X, z - own.Z) * (180f / MathF.PI);
        if (a < 0f)
            a += 360f;
        SetDirection(a, smooth);
        OnLookAt();
    }

    /// <summary>The unit turned of its own accord to face a point (not to a direction the server gave).</summary>
    protected virtual void OnLookAt()
    {
    }

    public void SmoothTranslation()
    {
        StopRoutine(_smoothTraslationRoutine);
        IsTranslated = true;
        _smoothTraslationRoutine = StartRoutine(Glide());
    }

    // Turning runs in the frame update rather than as a routine: every unit turns at every waypoint,
    // and a routine per turn would be garbage every frame of a busy world.
    bool _isTurning;

    public void SmoothRotation()
    {
        _isTurning = true;
        StepTurn();
    }

    protected override void OnUpdate()
    {
        if (_isTurning)
            StepTurn();
    }

    void StepTurn()
    {
        if (MathF.Abs(Quaternion.Dot(Transform.LocalRotation, _rotation)) < 1f - 1e-6f)
        {
            Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, _rotation, MathUtil.Clamp01(Time.DeltaTime * TurnSpeed));
            return;
        }
        Transform.LocalRotation = _rotation;
        _isTurning = false;
    }

    // About 0.2 s whatever the distance: the speed is five times the distance per second.
    IEnumerator<Wait> Glide()
    {
        var target = _position;
        float d = Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Z), new Vector2(target.X, target.Z));
        while (Transform.Position != target)
        {
            float step = Time.DeltaTime * GlideRate * d;
            // Without horizontal distance there is no speed; the height is taken at once rather than never.
            Transform.Position = step > 0f ? MoveTowards(Transform.Position, target, step) : target;
            yield return Wait.NextFrame;
        }
        _smoothTraslationRoutine = null;
        IsTranslated = false;
    }

    static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        float length = delta.Length();
        return length <= maxDelta || length == 0f ? target : current + delta / length * maxDelta;
    }

    /// <summary>Re-reads the safe state of the object's cell; listeners hear only changes (and the first reading).</summary>
    public void TriggerOnChangeCoordinate()
    {
        bool safe = IsSafe;
        if (safe && _safeZoneState != 1)
        {
            _safeZoneState = 1;
            RaiseSafeZone(true);
        }
        else if (!safe && _safeZoneState != 0)
        {
            _safeZoneState = 0;
            RaiseSafeZone(false);
        }
        OnChangeCoordinate();
    }
}
