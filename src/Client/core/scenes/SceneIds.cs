namespace Client.Core;

/// <summary>The numbers of the client's five scenes.</summary>
internal static class SceneIds
{
    public const int None = -1;
    public const int Update = 0;
    public const int Login = 1;
    public const int CharacterSelect = 2;
    public const int CharacterCreate = 3;
    public const int Gameplay = 4;
}
