namespace Client.Events.Activities;

/// <summary>Where a tournament stands, as the server sends it (one byte; other values may arrive and are compared raw).</summary>
internal enum TournamentState : byte
{
    PreRegister = 0,
    Register = 1,
    Selection = 2,
    InProgress = 3,
    Finish = 4,
    Canceled = 5,
}
