namespace Client.Units;

// The creature's part of forgetting a life (see ObjectBase.ForgetLife). The round of model effects
// goes on counting, so an effect asked for in the last life is refused in this one.
internal sealed partial class WorldCreature
{
    internal override void ForgetLife()
    {
        base.ForgetLife();
        _modelEffects.Clear();
        _effectRound++;
        _masterIndex = NoMaster;
        _masterName = string.Empty;
        _isStatic = _elite = false;
        _eliteEffect = null;
        _dialogId = -1;
        _dieRoutine = null;
        IsSummoned = false;
        CreatureId = 0;
        GroupType = NoGroup;
        MonsterClassType = 0;
        monster_collider = null;
    }
}
