namespace Client.World;

// The server's refusals and automatic play: an item the server would not hand over is left alone
// until the own character has come nearer to it, or for a while, so that automatic play repeats
// neither the request nor the refusal's message every second while nothing has changed.
internal sealed partial class LootManager
{
    /// <summary>Seconds automatic play leaves a refused item alone while the own character has not come nearer.</summary>
    public const float RefusedHoldSeconds = 10f;

    /// <summary>World units the own character must come nearer to a refused item before automatic play asks again.</summary>
    public const float RefusedNearer = 0.5f;

    // The item of the request on its way, and the last refused one with the own distance and the time of the refusal.
    uint? _askedIndex;
    (uint Index, float Distance, float Time)? _refused;

    void NoteAsked(uint index) => _askedIndex = index;

    void NoteAnswer(bool taken)
    {
        if (!taken && _askedIndex is { } index && OwnDistance(index) is { } distance)
            _refused = (index, distance, Now);
        _askedIndex = null;
    }

    void ForgetRefusal(uint? index = null)
    {
        if (index is null || _refused?.Index == index)
            _refused = null;
    }

    /// <summary>Whether automatic play leaves the item alone for now: the server refused it and the own character has not come nearer since.</summary>
    public bool IsHeldBack(uint index) =>
        _refused is { } refused && refused.Index == index && Now - refused.Time < RefusedHoldSeconds
        && (OwnDistance(index) is not { } distance || distance > refused.Distance - RefusedNearer);

    float? OwnDistance(uint index) =>
        WorldHooks.OwnPlayer() is { } me && GetLootData(index) is { } data ? WorldData.Distance2(me.Transform.Position, data.Position) : null;
}
