using Client.Core;

namespace Client.Tests.Core;

public class SecretScrubberTests
{
    // text, the secret that must go, a part that must stay
    public static TheoryData<string, string, string> Forms => new()
    {
        { "password=hunter2 user=bob", "hunter2", "user=bob" },
        { "pass=hunter2&user=bob", "hunter2", "user=bob" },
        { "pw: hunter2, next", "hunter2", "next" },
        { "pwd=hunter2", "hunter2", "pwd=" },
        { "passwd = 'hunter2' ok", "hunter2", "ok" },
        { "{\"user\":\"bob\",\"Password\":\"hunter2\"}", "hunter2", "\"user\":\"bob\"" },
        { "{\"password\":\"hun\\\"ter2\",\"user\":\"bob\"}", "ter2", "\"user\":\"bob\"" },
        { "message {\\\"password\\\":\\\"hunter2\\\",\\\"user\\\":\\\"bob\\\"}", "hunter2", "user" },
        { "password=\"hunter2 and the rest of the line", "hunter2", "password=" },
        { "token='abc def", "abc def", "token=" },
        { "request token: abc.def-123 sent", "abc.def-123", "sent" },
        { "api_key=K3Y&x=1", "K3Y", "x=1" },
        { "session-id=5e55 fine", "5e55", "fine" },
        { "jwt=eyJhbGciOi.eyJzdWIiOiIx.sig0 rejected", "eyJhbGciOi", "rejected" },
        { "bare eyJhbGciOiJI.eyJzdWIiOiIxMjM.c2lnbmF0dXJl in text", "eyJhbGciOiJI", "in text" },
        { "Authorization: Bearer sk_live_42xyz header", "sk_live_42xyz", "header" },
        { "Authorization: Basic dXNlcjpodW50ZXIy then", "dXNlcjpodW50ZXIy", "then" },
        { "sent Basic dXNlcjpodW50ZXIy to host", "dXNlcjpodW50ZXIy", "to host" },
        { "GET http://bob:hunter2@example.com/path failed", "hunter2", "example.com/path failed" },
        { "GET https://bob@example.com/ failed", "bob", "example.com/" },
        { "<login><user>bob</user><password>hunter2</password></login>", "hunter2", "<user>bob</user>" },
        { "<login user=\"bob\" password=\"hunter2\"/>", "hunter2", "user=\"bob\"" },
        { "<secret kind=\"x\">hunter2</secret>", "hunter2", "kind=\"x\"" },
        { "the password is hunter2, try again", "hunter2", "try again" },
        { "Token was abc123 before", "abc123", "before" },
        { "Cookie: sid=77aa", "77aa", "Cookie" },
        { "connect?sessionKey=5E55K3Y&world=2", "5E55K3Y", "world=2" },
        { "sign key=K3Y2 done", "K3Y2", "done" },
        { "body user%3Dbob%26password%3Dhunter2 sent", "hunter2", "user%3Dbob" },
        { "q=password%3ahunter2 x", "hunter2", "x" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_of_a_secret_is_masked_and_the_rest_kept(string text, string secret, string kept)
    {
        var scrubbed = SecretScrubber.Scrub(text);
        Assert.DoesNotContain(secret, scrubbed);
        Assert.Contains(kept, scrubbed);
        Assert.Contains(SecretScrubber.Mask, scrubbed);
    }

    [Theory]
    [InlineData("GET http://127.0.0.1:8080/bundles/database: HTTP 404 Not Found")]
    [InlineData("Bundle database: 100 bytes received, 120 expected")]
    [InlineData("")]
    public void Texts_without_secrets_pass_unchanged(string text) => Assert.Equal(text, SecretScrubber.Scrub(text));

    [Fact]
    public void A_long_run_is_scrubbed_in_linear_time()
    {
        var text = string.Concat(Enumerable.Repeat("password", 20_000)) + new string('a', 200_000);
        Assert.EndsWith("=" + SecretScrubber.Mask, SecretScrubber.Scrub(text + "=hunter2"));
    }
}
