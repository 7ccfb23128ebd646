using System.Numerics;

namespace Client.Units;

// A pooled object's next life starts from what a new object has; only what its template wired in
// (name-plate pool, collider, body container) stays.
public partial class ObjectBase
{
    /// <summary>Counts the object's lives: a load answer asked for in an earlier life is not for this one.</summary>
    public int Life { get; private set; }

    /// <summary>The object rests in its pool between two lives: whoever still holds it holds a unit that left.</summary>
    public bool IsPooled { get; internal set; }

    /// <summary>Forgets the last life once its models and effects are released; the object is then as new.</summary>
    internal virtual void ForgetLife()
    {
        Life++;
        OnUpdateSafeZone = null;
        _proyectors.Clear();
        _bodyPosition = _initialBodyPosition = _position = Vector3.Zero;
        _rotation = Quaternion.Identity;
        LootAtDirection = 0f;
        IsTranslated = IsUsingPath = IsLive = IsName = false;
        ID = 0;
        MovementTarget = Vector3.Zero;
        Type = default;
        RootBone = null;
        ToUnit = null;
        _objectDestroy = null;
        _safeZoneState = -1;
        _smoothTraslationRoutine = _smoothRotationRoutine = null;
        _isTurning = false;
        Name = string.Empty;
        _nameColorA = _nameColorB = string.Empty;
        Name3D = null;
    }
}
