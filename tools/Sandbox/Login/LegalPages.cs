using Client.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Connect;

namespace Sandbox.Login;

/// <summary>
/// The seven web pages the connect server names for the login screen's links (privacy policy, terms,
/// community, ranking, credits, support, guide), served as small pages by the Sandbox's web server.
/// </summary>
public static class LegalPages
{
    public static readonly string[] Names = ["privacy", "terms", "community", "ranking", "credits", "support", "guide"];

    public static void Map(WebApplication app) =>
        app.MapGet("/legal/{name}", (string name) => Names.Contains(name)
            ? Results.Content($"<!doctype html><title>{name}</title><h1>Sandbox {name} page</h1>", "text/html")
            : Results.NotFound());

    /// <summary>Answers the links request with the pages under <paramref name="httpUrl"/>.</summary>
    public static void Answer(ConnectServer server, Func<string> httpUrl) =>
        server.Handle(PacketCodeCSS.EXTERNAL_URL_LINKS, (session, _) =>
        {
            var answer = OutPacket.Create(PacketCodeCSS.EXTERNAL_URL_LINKS);
            foreach (var name in Names) answer.AddString($"{httpUrl()}/legal/{name}");
            session.Send(answer);
        });
}
