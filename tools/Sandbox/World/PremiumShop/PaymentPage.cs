/*
 * Serves one GET route that covers both steps of a payment. Without "pay=1" it describes the
 * waiting transaction and links back to itself; with it, the transaction is completed.
 * PaymentDesk.Create must have made a transaction for the same account and package beforehand, or
 * the answer is 404. The page keeps no state of its own: it reaches the desk through world.Between
 * for each lookup and completion.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.World.PremiumShop;

/// <summary>
/// The stand-in payment page at "/pay/{package}/{coupon}": the client opens it with the account and
/// device in its query. It shows the package with a Pay button; paying ("pay=1") completes the
/// account's open transaction for that package and credits the Sarvians. "direct=1" answers as text.
/// </summary>
public static class PaymentPage
{
    public const string Path = "/pay";

    /// <summary>
    /// The world comes as a delegate called on each request, so the route can be mapped before a
    /// world exists; until then requests get a 400.
    /// </summary>
    public static void Map(WebApplication app, Func<SandboxWorld?> world) =>
        app.MapGet(Path + "/{package}/{coupon}", (string package, string coupon, HttpContext context) => Answer(package, coupon, context, world()));

    static async Task Answer(string package, string coupon, HttpContext context, SandboxWorld? world)
    {
        var query = context.Request.Query;
        if (world is null || !uint.TryParse(package, out var offer) || !uint.TryParse(query["account_id"], out var account))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsync("The page needs a package and the account.");
            return;
        }
        var desk = world.PremiumShop.Payments;
        // Open skips completed transactions, so reloading a paid page ends in the 404 below
        // instead of a second credit, unless a newer transaction for the same package is open.
        var t = world.Between(() => desk.Open(account, offer));
        if (t is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            await context.Response.WriteAsync("There is no payment waiting for this package.");
            return;
        }
        bool direct = query["direct"] == "1";
        if (query["pay"] == "1")
        {
            // Complete looks the transaction up again rather than taking t, so it returns false if
            // another request finished it after the lookup above.
            bool done = world.Between(() => desk.Complete(account, offer));
            context.Response.ContentType = direct ? "text/plain" : "text/html; charset=utf-8";
            await context.Response.WriteAsync(direct ? (done ? "paid" : "not paid")
                : $"<html><body style=\"font-family:sans-serif\"><h2>Thank you</h2><p>{t.Sarvians} Sarvians were added to your account.</p></body></html>");
            return;
        }
        // The link repeats the whole query, so account_id survives into the paying request; it is
        // HTML-encoded below because the query's "&" stands inside an attribute.
        var back = context.Request.Path + context.Request.QueryString.Add("pay", "1");
        context.Response.ContentType = direct ? "text/plain" : "text/html; charset=utf-8";
        await context.Response.WriteAsync(direct ? $"{t.Id} {t.Sarvians}"
            : $"<html><body style=\"font-family:sans-serif\"><h2>Sandbox payment</h2><p>Package {offer}, coupon {WebUtility.HtmlEncode(coupon)}: " +
              $"{t.Sarvians} Sarvians.</p><a href=\"{WebUtility.HtmlEncode(back)}\">Pay</a></body></html>");
    }
}
