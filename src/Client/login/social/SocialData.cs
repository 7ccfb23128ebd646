namespace Client.Login;

/// <summary>What a social-login page hands back in its link (the Base64 "callback" value).</summary>
internal sealed record SocialData
{
    public bool status { get; init; }
    public string provider { get; init; } = "";
    public string id { get; init; } = "";
    public string email { get; init; } = "";
    public string error { get; init; } = "";
    public string meta { get; init; } = "";
    public string schema { get; init; } = "";
}
