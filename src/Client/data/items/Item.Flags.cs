namespace Client.Data;

public sealed partial class Item
{
    public bool HasChainedId(uint id) => Flags.HasId(id);

    public void RemoveChainedId(uint id) => Flags.Remove(id);

    public int GetChainedFlagValue(uint id) => GetChainedFlagValue(id, 0);

    public int GetChainedFlagValue(uint id, uint subId)
        => _flagsValues is not null && _flagsValues.TryGetValue(id, subId, out var value) ? value : 0;

    /// <summary>Stores a value under (flag, sub id), replacing one already there.</summary>
    public void AddChainedFlagValue(uint id, uint subId, int value) => FlagsValues.Set(id, subId, value);

    /// <summary>True when this stack and <paramref name="other"/> together reach the stack maximum; an
    /// absent item or one of another kind counts as full.</summary>
    public bool IsFullStack(Item? other)
        => other is null || other.Id != Id || IsFullStack(other.GetChainedFlagValue(ItemChainedFlag.STACK, 0));

    public bool IsFullStack(int addValue)
        => (long)GetChainedFlagValue(ItemChainedFlag.STACK, 0) + addValue >= GetChainedFlagValue(ItemChainedFlag.STACK, 1);

    public void AddTimer(ItemTimer.ID id, ItemTimer timer)
    {
        Timers[id] = timer;
    }

    public void RemoveTimer(ItemTimer.ID id) => _timers?.Remove(id);

    public ItemTimer? FindTimer(ItemTimer.ID id) => _timers is not null && _timers.TryGetValue(id, out var timer) ? timer : null;

    /// <summary>Seconds left on the timer, 0 when there is none.</summary>
    public int GetRemainTimer(ItemTimer.ID id) => FindTimer(id)?.Remain ?? 0;

    /// <summary>The seconds the timer had when it arrived, 0 when there is none.</summary>
    public int GetTimer(ItemTimer.ID id) => FindTimer(id)?.CTime ?? 0;

    public void SetTimerStatic(ItemTimer.ID id, bool value)
    {
        var timer = FindTimer(id);
        if (timer is not null) timer.IsStatic = value;
    }
}
