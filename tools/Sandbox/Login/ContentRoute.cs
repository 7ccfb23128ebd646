using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Content;

namespace Sandbox.Login;

/// <summary>Serves a <see cref="ContentServer"/>'s bundles on the Sandbox's web server, faults included.</summary>
public static class ContentRoute
{
    public static void Map(WebApplication app, ContentServer server) =>
        app.MapGet(server.Prefix + "{**name}", (HttpContext context) => Answer(context, server));

    static async Task Answer(HttpContext context, ContentServer server)
    {
        var answer = server.Resolve(context.Request.Path.Value ?? "");
        var response = context.Response;
        response.StatusCode = answer.StatusCode;
        response.ContentType = "application/octet-stream";
        response.ContentLength = answer.ContentLength;
        try
        {
            if (answer.CutAfter is { } cut)
            {
                await response.Body.WriteAsync(answer.Body.AsMemory(0, cut), context.RequestAborted);
                await response.Body.FlushAsync(context.RequestAborted);
                context.Abort();
                return;
            }
            await answer.WriteBodyAsync(response.Body, context.RequestAborted);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            context.Abort();
        }
    }
}
