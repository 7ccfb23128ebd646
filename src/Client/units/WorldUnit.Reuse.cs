/*
 * Resets the unit's fields to their blank values, after the base class has reset its own, so that
 * the object can start another life. The references to mount, models and effects are only dropped
 * here, not despawned, so the unloading methods have to run before it. A field newly added to the
 * unit needs its reset here too, or its value leaks into the next life.
 */
using System.Numerics;

namespace Client.Units;

// The unit's part of forgetting a life (see ObjectBase.ForgetLife): every field back to what a
// new unit has, the collections emptied rather than made again.
public partial class WorldUnit
{
    internal override void ForgetLife()
    {
        base.ForgetLife();
        IsMove = IsFullAncientSet = IsVisible = false;
        FullAncientEffect = null;
        Level = 0;
        PathList.Clear();
        LastTriggeredChange = Vector3.Zero;
        // The unloading methods in this class set the same -1 when the animator goes.
        _currentStateHash = _previousStateHash = -1;
        CurrentAction = 0;
        CurrentAttackAction = -1;
        _isLoopAnimation = false;
        CurrentAttack = 0;
        CurrentAnimationSpeed = 0f;
        _movementType = 0;
        _idleAnimation = -1;
        _usingPlayerSkeleton = false;
        _bodyModelId = NoModel;
        _class = _baseClass = _rankUp = 0;
        _mountId = NoItem;
        _mount = null;
        _equipmentData.Clear();
        _skeleton = null;
        _boneStorage = null;
        _animator = null;
        _bodyModel = null;
        _bodyElementalMaterial = null;
        _attachments?.Clear();
        _itemScale = _scale = 1f;
        _isIdle = false;
        _movementSpeed = 0f;
        LastTarget = NoTarget;
        _elementalAttribute = 0;
        _temporaryAnimators.Clear();
        HP = 0;
        _rootMotion = false;
        m_Buff.Clear();
        _elementalAttributeEffect = null;
        _equipmentLevelEffect.Clear();
        _equipmentSetLevelEffect.Clear();
        Reaper = null;
    }
}
