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

    public AccountService(Func<ushort> connectPort, CancellationToken stopping)
    {
        _connectPort = connectPort;
        _stopping = stopping;
    }

    public AccountScript Script { get; } = new();

    /// <summary>Every request received so far, in arrival order.</summary>
    public IReadOnlyCollection<AccountRequest> Requests => _requests.ToArray();

    public void Map(WebApplication app) => app.MapGet("/api/cs", Answer);

    async Task Answer(HttpContext context)
    {
        var request = AccountRequest.FromRawQuery(context.Request.Path, context.Request.QueryString.Value ?? "");
        _requests.Enqueue(request);
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, _stopping);
        try
        {
            if (Script.DelayMs > 0) await Task.Delay(Script.DelayMs, cancel.Token);
            switch (Script.Answer)
            {
                case AccountAnswer.Hang:
                    await Task.Delay(Timeout.Infinite, cancel.Token);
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

    string Record() => JsonSerializer.Serialize(new AccountAnswerRecord(
        "127.0.0.1", "XX", Script.ConnectIp ?? "127.0.0.1", false, Script.Servers ?? [], Script.ConnectPort ?? _connectPort()),
        SandboxJsonContext.Default.AccountAnswerRecord);
}
