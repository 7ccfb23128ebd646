using System.Net;
using Engine.Platform;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Platform;

public class HttpServiceTests
{
    [Theory]
    [InlineData("https://cdn.example.com/b", true)]
    [InlineData("http://127.0.0.1:8080/b", true)]
    [InlineData("http://127.9.9.9/b", true)]
    [InlineData("http://localhost/b", true)]
    [InlineData("http://[::1]:99/b", true)]
    [InlineData("http://cdn.example.com/b", false)]
    [InlineData("http://10.0.0.1/b", false)]
    [InlineData("http://127.0.0.1.example.com/b", false)]
    [InlineData("ftp://127.0.0.1/b", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not a url", false)]
    public async Task Plain_http_is_only_accepted_on_loopback(string url, bool allowed)
    {
        var fake = new FakeHttp(_ => FakeHttp.Ok("ok"u8.ToArray()));
        using var http = new HttpService(fake);

        if (allowed)
            Assert.Equal("ok", await http.GetStringAsync(url));
        else
        {
            var error = await Assert.ThrowsAsync<HttpServiceException>(() => http.GetStringAsync(url));
            Assert.Equal(HttpFailure.Refused, error.Failure);
            Assert.Empty(fake.Requests);
        }
    }

    [Fact]
    public async Task Redirects_are_followed_only_to_allowed_addresses()
    {
        var fake = new FakeHttp(r => r.RequestUri!.AbsolutePath switch
        {
            "/a" => FakeHttp.Redirect("/b"),
            "/b" => FakeHttp.Ok("landed"u8.ToArray()),
            "/c" => FakeHttp.Redirect("http://example.com/steal?token=abc"),
            _ => FakeHttp.Redirect("/loop"),
        });
        using var http = new HttpService(fake);

        Assert.Equal("landed", await http.GetStringAsync("http://127.0.0.1/a"));
        var refused = await Assert.ThrowsAsync<HttpServiceException>(() => http.GetStringAsync("http://127.0.0.1/c"));
        Assert.Equal(HttpFailure.Refused, refused.Failure);
        Assert.DoesNotContain("token", refused.Message);
        var loop = await Assert.ThrowsAsync<HttpServiceException>(() => http.GetStringAsync("http://127.0.0.1/loop"));
        Assert.Equal(HttpFailure.Protocol, loop.Failure);
    }

    [Theory]
    [InlineData("https://127.0.0.1:631/admin/secret")]
    [InlineData("https://localhost/admin")]
    [InlineData("https://192.168.1.1/router")]
    [InlineData("https://10.1.2.3/")]
    [InlineData("https://172.20.0.5/")]
    [InlineData("https://169.254.169.254/latest/meta-data/")]
    [InlineData("https://[::1]/x")]
    [InlineData("https://[fd00::1]/x")]
    [InlineData("https://[::ffff:127.0.0.1]/x")]
    public async Task A_public_host_cannot_redirect_onto_this_machine_or_its_network(string target)
    {
        var fake = new FakeHttp(r => r.RequestUri!.Host == "cdn.example.com" ? FakeHttp.Redirect(target) : FakeHttp.Ok("secret"u8.ToArray()));
        using var http = new HttpService(fake);
        var refused = await Assert.ThrowsAsync<HttpServiceException>(() => http.GetStringAsync("https://cdn.example.com/picture.png"));
        Assert.Equal(HttpFailure.Refused, refused.Failure);
        Assert.Single(fake.Requests);
    }

    [Theory]
    [InlineData("http://127.0.0.1/b", false, false)]
    [InlineData("https://192.168.0.7/b", false, false)]
    [InlineData("https://cdn.example.com/b", false, true)]
    [InlineData("http://127.0.0.1/b", true, true)]
    public async Task Local_addresses_are_asked_only_where_the_service_allows_them(string url, bool localAllowed, bool asked)
    {
        var fake = new FakeHttp(_ => FakeHttp.Ok("ok"u8.ToArray()));
        using var http = new HttpService(fake) { AllowsLocalTargets = () => localAllowed };
        if (asked)
            Assert.Equal("ok", await http.GetStringAsync(url));
        else
            Assert.Equal(HttpFailure.Refused, (await Assert.ThrowsAsync<HttpServiceException>(() => http.GetStringAsync(url))).Failure);
        Assert.Equal(asked ? 1 : 0, fake.Requests.Count);
    }

    [Fact]
    public async Task Error_status_and_cut_bodies_are_told_apart()
    {
        var body = new byte[10_000];
        using var http = new HttpService(new FakeHttp(r => r.RequestUri!.AbsolutePath == "/missing"
            ? FakeHttp.Status(HttpStatusCode.NotFound)
            : FakeHttp.CutAfter(body, 4000)));

        var missing = await Assert.ThrowsAsync<HttpServiceException>(() => http.GetBytesAsync("http://127.0.0.1/missing?jwt=secret"));
        Assert.Equal((HttpFailure.Protocol, 404), (missing.Failure, missing.StatusCode));
        Assert.DoesNotContain("secret", missing.Message);

        var cut = await Assert.ThrowsAsync<HttpServiceException>(() => http.GetBytesAsync("http://127.0.0.1/cut"));
        Assert.Equal(HttpFailure.Connection, cut.Failure);
    }

    [Fact]
    public async Task A_file_download_reports_progress_and_replaces_the_file_only_when_complete()
    {
        using var folder = new TempFolder();
        var target = folder.File("file.bin");
        File.WriteAllText(target, "previous");
        var body = Enumerable.Range(0, 300_000).Select(i => (byte)i).ToArray();
        using var http = new HttpService(new FakeHttp(r => r.RequestUri!.AbsolutePath == "/cut"
            ? FakeHttp.CutAfter(body, 100_000)
            : FakeHttp.Ok(body)));

        await Assert.ThrowsAsync<HttpServiceException>(() => http.DownloadToFileAsync("http://127.0.0.1/cut", target));
        Assert.Equal("previous", File.ReadAllText(target));

        var seen = new List<long>();
        var count = await http.DownloadToFileAsync("http://127.0.0.1/ok", target, n => seen.Add(n));
        Assert.Equal(body.Length, count);
        Assert.Equal(body, File.ReadAllBytes(target));
        Assert.Equal(body.Length, seen[^1]);
        Assert.Equal(seen.Order(), seen);
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public async Task An_answer_read_into_memory_is_held_to_its_cap()
    {
        var served = new System.Runtime.CompilerServices.StrongBox<long>();
        using var http = new HttpService(new FakeHttp(r => r.RequestUri!.AbsolutePath == "/small"
            ? FakeHttp.Ok(new byte[1000])
            : FakeHttp.Endless(null, served)));

        Assert.Equal(1000, (await http.GetBytesAsync("http://127.0.0.1/small", 1000)).Length);
        var over = await Assert.ThrowsAsync<HttpServiceException>(() => http.GetBytesAsync("http://127.0.0.1/small", 999));
        Assert.Equal(HttpFailure.Protocol, over.Failure);
        var endless = await Assert.ThrowsAsync<HttpServiceException>(() => http.GetStringAsync("http://127.0.0.1/endless"));
        Assert.Equal(HttpFailure.Protocol, endless.Failure);
        Assert.True(served.Value <= HttpService.DefaultMaxAnswerBytes + 128 * 1024);
    }

    [Fact]
    public async Task A_failed_write_of_the_body_is_the_destinations_failure_not_the_connections()
    {
        using var http = new HttpService(new FakeHttp(_ => FakeHttp.Ok(new byte[10_000])));
        var error = await Assert.ThrowsAsync<IOException>(() => http.DownloadToStreamAsync("http://127.0.0.1/x", new FullDisk(100)));
        Assert.Contains("No space left", error.Message);
    }

    [Fact]
    public async Task User_info_in_an_address_never_reaches_the_request_nor_a_message()
    {
        var fake = new FakeHttp(_ => FakeHttp.Status(HttpStatusCode.NotFound));
        using var http = new HttpService(fake);
        var error = await Assert.ThrowsAsync<HttpServiceException>(() => http.GetStringAsync("http://bob:hunter2@127.0.0.1/x"));
        Assert.DoesNotContain("hunter2", error.ToString());
        Assert.DoesNotContain("bob", error.ToString());
        Assert.Equal("", Assert.Single(fake.Requests).UserInfo);
        var refused = await Assert.ThrowsAsync<HttpServiceException>(() => http.GetStringAsync("http://bob:hunter2@example.com/x"));
        Assert.DoesNotContain("hunter2", refused.Message);
    }

    [Fact]
    public async Task Cancelling_stops_a_download()
    {
        using var http = new HttpService(new FakeHttp(_ => FakeHttp.Ok(new byte[10])));
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => http.GetBytesAsync("http://127.0.0.1/x", cancel.Token));
    }
}
