/*
 * Checks the texts exchanged with the account service: the client's own record, the request
 * address, and the parsing of the answer, plus the region taken from the locale. The record is
 * built from the facts that ClientDescription.Provider returns and is kept as Base64 in
 * FakeBrowser.Metadata. Both are static, so a test sets the provider first, calls
 * CreateUserMetadata and then reads the result.
 */
using Client.Core;
using System.Text;
using Client.Login;
using Client.Net;

namespace Client.Tests.Net.Links;

public sealed class AccountRecordTests
{
    [Fact]
    public void The_client_record_is_compact_json_in_member_order_with_device_texts_filtered()
    {
        ClientDescription.Provider = () => SandboxClient.Facts with
        {
            Version = 123,
            BuildType = "test",
            DeviceModel = "Model X (2024)",
            SystemLanguage = "Spanish",
        };
        FakeBrowser.CreateUserMetadata();

        var json = Encoding.UTF8.GetString(Convert.FromBase64String(FakeBrowser.Metadata));
        // The comparison is on the exact text, so member order and the absence of spaces count as
        // well. The version number becomes a string, and "Model X (2024)" loses its spaces and
        // brackets.
        Assert.Equal("""{"Ver":"123","BuildType":"test","Platform":"android","UUID":"device-1","DeviceName":"MyPhone2","DeviceModel":"ModelX2024","DeviceType":"Desktop","Language":"Spanish","Scheme":"game"}""", json);
    }

    [Fact]
    public void A_failing_record_keeps_the_previous_text()
    {
        FakeBrowser.CreateUserMetadata();
        var before = FakeBrowser.Metadata;
        ClientDescription.Provider = () => throw new InvalidOperationException("no facts");
        FakeBrowser.CreateUserMetadata();
        Assert.Equal(before, FakeBrowser.Metadata);
        // Without this check the test would also pass if both records were empty.
        Assert.NotEmpty(before);
    }

    /// <summary>
    /// Scheme, host and port are kept, while the service's own path and query are replaced. The
    /// plus, slash, equals sign and space go in as they are, without percent encoding.
    /// </summary>
    [Theory]
    [InlineData("https://accounts.example.com", "https://accounts.example.com/api/cs?m=ab+c/=&product=Corvane Kora")]
    [InlineData("https://accounts.example.com/old/path?x=1", "https://accounts.example.com/api/cs?m=ab+c/=&product=Corvane Kora")]
    [InlineData("http://127.0.0.1:5000/", "http://127.0.0.1:5000/api/cs?m=ab+c/=&product=Corvane Kora")]
    public void The_request_address_has_the_fixed_path_and_unencoded_values(string service, string expected) =>
        Assert.Equal(expected, AccountServiceRequest.BuildAddress(service, "ab+c/=", "Corvane Kora"));

    [Fact]
    public void An_answer_reads_its_members_and_missing_ones_stay_empty()
    {
        // The unknown member "extra" is skipped and doesn't make the record invalid.
        var full = UserDataConnect.Parse("""{"user_ip":"1.2.3.4","user_country":"ES","connect_ip":"a.example","is_apple_test":true,"servers":["b","c"],"connect_port":4000,"extra":1}""");
        Assert.NotNull(full);
        Assert.Equal(("1.2.3.4", "ES", "a.example", true, 4000), (full.UserIp, full.UserCountry, full.ConnectIp, full.IsAppleTest, (int)full.ConnectPort));
        Assert.Equal(["b", "c"], full.Servers!);

        var sparse = UserDataConnect.Parse("{}");
        Assert.NotNull(sparse);
        Assert.Null(sparse.ConnectIp);
        Assert.Equal(0, sparse.ConnectPort);
    }

    /// <summary>
    /// The whole answer is rejected when a single member doesn't fit: 70000 is above the 16-bit
    /// limit of 65535, a quoted port is not a number, and a lone string is not a list.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("""{"connect_port":70000}""")]
    [InlineData("""{"connect_port":"4000"}""")]
    [InlineData("""{"servers":"a"}""")]
    [InlineData("null")]
    public void A_text_that_is_not_an_answer_record_reads_as_none(string text) => Assert.Null(UserDataConnect.Parse(text));

    /// <summary>
    /// LC_ALL wins over LANG whenever it is set, even if it yields no region, as with "C". The
    /// region is two letters after the underscore, put in upper case, so "x_1" gives none.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", null, "BR")]
    [InlineData("en_gb", null, "GB")]
    [InlineData("de_DE.UTF-8", "fr_CA.UTF-8", "DE")]
    [InlineData(null, "es_ES", "ES")]
    [InlineData("C", "es_ES", "")]
    [InlineData("en", null, "")]
    [InlineData("x_1", null, "")]
    [InlineData(null, null, "")]
    public void The_region_comes_from_the_locale(string? lcAll, string? lang, string expected) =>
        Assert.Equal(expected, ClientDescription.RegionFromEnvironment(name => name switch
        {
            "LC_ALL" => lcAll,
            "LANG" => lang,
            _ => null,
        }));
}
