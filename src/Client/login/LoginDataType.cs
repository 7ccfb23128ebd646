namespace Client.Login;

/// <summary>The social provider named by a login-page result.</summary>
public enum LoginDataType : byte
{
    Empty = 0,
    Facebook = 1,
    Google = 2,
    Apple = 3,
    FacebookPH = 4,
}
