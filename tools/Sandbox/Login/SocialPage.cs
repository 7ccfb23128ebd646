using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Login;

/// <summary>
/// The stand-in social-login page at "/social/". The client opens it with "s" (provider), "m" (its
/// record, Base64 JSON) and "a" (account manager); the page asks for a name, "signs in" with it and
/// sends the browser to the client's link scheme with the result (a redirect). With "direct=1" it
/// answers the link as text instead, for tests and for a desktop without a browser; "cancel=1" gives
/// the result of a sign-in the player broke off. The client's one-time "state" value goes back in the link.
/// </summary>
public static class SocialPage
{
    public const string Path = "/social/";

    static readonly string[] Providers = ["google", "facebook", "facebook_ph", "apple"];

    public static void Map(WebApplication app) => app.MapGet(Path, Answer);

    /// <summary>The social id the page gives a name signed in with a provider.</summary>
    public static string SocialId(string provider, string user) => provider + "-" + user.ToLowerInvariant();

    static async Task Answer(HttpContext context)
    {
        var query = context.Request.Query;
        string provider = query["s"].ToString(), record = query["m"].ToString(), accMgr = query["a"].ToString(), state = query["state"].ToString();
        var scheme = SchemeOf(record);
        if (scheme is null || (provider.Length > 0 && !Providers.Contains(provider)) || accMgr is not ("True" or "False"))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsync("The page needs the provider, the client record and the account-manager flag.");
            return;
        }
        string user = query["user"].ToString().Trim();
        bool cancel = query["cancel"] == "1";
        if (!cancel && (user.Length == 0 || provider.Length == 0))
        {
            context.Response.ContentType = "text/html; charset=utf-8";
            await context.Response.WriteAsync(Form(provider, record, accMgr, state));
            return;
        }
        var link = cancel ? Link(scheme, provider, accMgr, state, null, "") : Link(scheme, provider, accMgr, state, user, query["email"].ToString());
        if (query["direct"] == "1")
        {
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync(link);
            return;
        }
        context.Response.Redirect(link);
    }

    /// <summary>The link the page returns: the result as Base64 JSON in "callback", status "1" on success.</summary>
    public static string Link(string scheme, string provider, string accMgr, string state, string? user, string email)
    {
        var result = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["status"] = user is not null,
            ["provider"] = provider,
            ["id"] = user is null ? "" : SocialId(provider, user),
            ["email"] = email,
            ["error"] = user is null ? "cancelled" : "",
            ["meta"] = user is null ? "" : "sandbox-social",
            ["schema"] = scheme,
        });
        var callback = Convert.ToBase64String(Encoding.UTF8.GetBytes(result));
        return $"{scheme}://login?callback={Uri.EscapeDataString(callback)}&error={(user is null ? "cancelled" : "")}"
            + $"&status={(user is null ? "0" : "1")}&provider={Uri.EscapeDataString(provider)}&accMgr={accMgr}&state={Uri.EscapeDataString(state)}";
    }

    // The client names its link scheme in its record; a page that cannot read it has nowhere to return.
    static string? SchemeOf(string record)
    {
        try
        {
            using var json = JsonDocument.Parse(Convert.FromBase64String(record));
            var scheme = json.RootElement.GetProperty("Scheme").GetString();
            return !string.IsNullOrEmpty(scheme) && scheme.All(c => char.IsAsciiLetterOrDigit(c) || c is '+' or '-' or '.') ? scheme : null;
        }
        catch (Exception e) when (e is FormatException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    static string Form(string provider, string record, string accMgr, string state)
    {
        var enc = (string s) => WebUtility.HtmlEncode(s);
        var choice = provider.Length > 0
            ? $"<input type=\"hidden\" name=\"s\" value=\"{enc(provider)}\"><p>Sign in with <b>{enc(provider)}</b></p>"
            : "<p><select name=\"s\">" + string.Concat(Providers.Select(p => $"<option>{p}</option>")) + "</select></p>";
        return $"""
            <!doctype html><html><head><meta charset="utf-8"><title>Sandbox social login</title></head><body>
            <form method="get" action="{Path}">{choice}
            <input type="hidden" name="m" value="{enc(record)}"><input type="hidden" name="a" value="{enc(accMgr)}"><input type="hidden" name="state" value="{enc(state)}">
            <p>Name <input name="user" autofocus></p><p>E-mail <input name="email"></p>
            <p><button>Sign in</button> <button name="cancel" value="1">Cancel</button></p>
            </form></body></html>
            """;
    }
}
