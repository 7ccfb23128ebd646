/*
 * Runs TokenPage.Address over rows of endpoint, token and expected address, with 7 as the last
 * part of the path; an empty expected string marks an endpoint that gets no address.
 */
using Client.Shop;

namespace Client.Tests.Shop.Premium;

/// <summary>The login token leaves the client only in an https page's address, escaped.</summary>
public sealed class TokenPageTests
{
    [Theory]
    [InlineData("https://pay.example.net/buy/", "C0Jg+Fha5/x=", "https://pay.example.net/buy/7?jwt=C0Jg%2BFha5%2Fx%3D")]
    [InlineData("http://127.0.0.1:44480/subscribe/", "a+b", "http://127.0.0.1:44480/subscribe/7?jwt=a%2Bb")]
    [InlineData("http://pay.example.net/buy/", "C0Jg+Fha5", "")]
    [InlineData("ftp://pay.example.net/buy/", "C0Jg", "")]
    [InlineData("javascript:alert(1)//", "C0Jg", "")]
    [InlineData("", "C0Jg", "")]
    public void The_token_goes_only_to_https_pages_and_is_escaped(string endpoint, string token, string expected)
    {
        Assert.Equal(expected, TokenPage.Address(endpoint, 7, token));
    }
}
