using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Account;

/// <summary>The stand-in account service: GET /api/cs answers where the connect server is.</summary>
public sealed class AccountService
{
    readonly Func<ushort> _connectPort;
    readonly CancellationToken _stopping;
    readonly ConcurrentQueue<AccountRequest> _requests = new();
    int _held;
    int _answering;

    /// <param name="clock">The time the scripted delays count; a clock of its own that only moves when stepped unless given.</param>
    public AccountService(Func<ushort> connectPort, CancellationToken stopping, SandboxClock? clock = null)
    {
        _connectPort = connectPort;
        _stopping = stopping;
        Clock = clock ?? SandboxClock.Stepped();
    }

    public AccountScript Script { get; } = new();

    public SandboxClock Clock { get; }

    /// <summary>Requests the service holds on purpose, for the script's delay or for ever: their answers
    /// wait for the clock (or never come), not for the network.</summary>
    public int HeldRequests => Volatile.Read(ref _held);

    /// <summary>Requests received and not yet answered, held ones included.</summary>
    public int OpenRequests => Volatile.Read(ref _answering);

    /// <summary>Every request received so far, in arrival order.</summary>
    public IReadOnlyCollection<AccountRequest> Requests => _requests.ToArray();

    public void Map(WebApplication app) => app.MapGet("/api/cs", Answer);

    async Task Answer(HttpContext context)
    {
        Interlocked.Increment(ref _answering);
        try
        {
            await AnswerOne(context);
        }
        finally
        {
            Interlocked.Decrement(ref _answering);
        }
    }

    async Task AnswerOne(HttpContext context)
    {
        var request = AccountRequest.FromRawQuery(context.Request.Path, context.Request.QueryString.Value ?? "");
        _requests.Enqueue(request);
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, _stopping);
        try
        {
            if (Script.DelayMs > 0) await Hold(TimeSpan.FromMilliseconds(Script.DelayMs), cancel.Token);
            switch (Script.Answer)
            {
                case AccountAnswer.Hang:
                    await Hold(Timeout.InfiniteTimeSpan, cancel.Token);
                    return;
                case AccountAnswer.ServerError:
                    context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                    return;
                case AccountAnswer.InvalidJson:
                    await context.Response.WriteAsync("<html>not json", cancel.Token);
                    return;
            }
            context.Response.ContentType = "application/json";
            await context.Response.WriteAsync(Script.RawAnswer ?? Record(), cancel.Token);
        }
        catch (OperationCanceledException)
        {
            context.Abort();
        }
    }

    // Counted as held from the start of the wait until the clock (or the cancel) lets it go, both on the
    // thread that lets it go: whoever waits for the network never waits for a held answer, and never
    // misses one that was just let go. It counts only once its timer is set: a stepped clock moves
    // while the request counts as held, and a timer set after that would fall due late.
    Task Hold(TimeSpan delay, CancellationToken cancel)
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int done = 0;
        void Release(bool cancelled)
        {
            if (Interlocked.Exchange(ref done, 1) != 0) return;
            Interlocked.Decrement(ref _held);
            if (cancelled) released.TrySetCanceled(cancel);
            else released.TrySetResult();
        }
        Clock.Later(delay, () => Release(false), cancel);
        var registration = cancel.Register(() => Release(true));
        released.Task.ContinueWith(_ => registration.Dispose(), TaskScheduler.Default);
        Interlocked.Increment(ref _held);
        return released.Task;
    }

    string Record() => JsonSerializer.Serialize(new AccountAnswerRecord(
        "127.0.0.1", "XX", Script.ConnectIp ?? "127.0.0.1", false, Script.Servers ?? [], Script.ConnectPort ?? _connectPort()),
        SandboxJsonContext.Default.AccountAnswerRecord);
}
