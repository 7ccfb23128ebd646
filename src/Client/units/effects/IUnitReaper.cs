namespace Client.Units;

/// <summary>The reaper its buff summons: the unit calls it up and sends it away as the buff comes and goes.</summary>
internal interface IUnitReaper
{
    WorldUnit? Unit { get; set; }

    void OnAppear();

    void OnDisappear();

    /// <summary>Swings along with the unit's reaper attack of that kind.</summary>
    void PlayAttack(int kind);
}
