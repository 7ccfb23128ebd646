namespace Client.Login;

/// <summary>
/// The waits between reconnect tries after a try failed: the first after <see cref="FirstSeconds"/>,
/// each next one twice as long, never longer than <see cref="MaxSeconds"/>. A server that is down
/// then costs a login every minute, not dozens a second.
/// </summary>
internal sealed class ReconnectBackOff
{
    public const float FirstSeconds = 2f;
    public const float MaxSeconds = 60f;

    /// <summary>Tries that failed since the last success (or since the window opened).</summary>
    public int Failures { get; private set; }

    /// <summary>Counts a failed try and gives the wait before the next one.</summary>
    public float NextWait()
    {
        Failures++;
        return Math.Min(MaxSeconds, FirstSeconds * MathF.Pow(2f, Math.Min(Failures - 1, 16)));
    }

    public void Reset() => Failures = 0;
}
