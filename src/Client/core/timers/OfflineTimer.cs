namespace Client.Core;

/// <summary>How long someone has been offline, counting on from the value the server sent.</summary>
internal sealed class OfflineTimer
{
    float _lastConnectionTick;
    int _offlineTime;

    public OfflineTimer(int offlineTime) => Reset(offlineTime);

    public OfflineTimer(OfflineTimer other)
    {
        _lastConnectionTick = other._lastConnectionTick;
        _offlineTime = other._offlineTime;
    }

    /// <summary>Takes a new value from the server.</summary>
    public void Reset(int offlineTime)
    {
        _offlineTime = offlineTime;
        _lastConnectionTick = GameClock.Now;
    }

    public int Get() => _offlineTime + (int)MathF.Floor(GameClock.Now - _lastConnectionTick);
}
