namespace Client.Login;

/// <summary>What a social-login page hands back about the signed-in identity.</summary>
public sealed record SocialLoginResult(string id, string email);
