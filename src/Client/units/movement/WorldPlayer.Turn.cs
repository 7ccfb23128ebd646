namespace Client.Units;

// The own character's turns on the spot reach the other clients as action 0 (opcode 31): walks and
// stops carry the facing of their own, so a turn counts from the facing last reported.
internal sealed partial class WorldPlayer
{
    const float ReportedTurnDegrees = 45f;
    const ushort TurnAction = 0;

    float _reportedDirection;

    void ReportDirection() => _reportedDirection = LootAtDirection;

    protected override void OnLookAt()
    {
        if (!IsMe || IsMove || !IsLive)
            return;
        float turn = MathF.Abs(LootAtDirection - _reportedDirection) % 360f;
        if (MathF.Min(turn, 360f - turn) < ReportedTurnDegrees)
            return;
        ViewportManager.SendAction(TurnAction, LootAtDirection, ViewportManager.NoTarget);
        ReportDirection();
    }
}
