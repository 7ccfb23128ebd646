/*
 * Picks the handler in AssetLoader.HandleRequest, which ignores requests whose Data type doesn't
 * match.
 */
namespace Client.Core;

public enum AssetLoaderType
{
    ObjectTemplate = 0,
    Sprite = 1,
}
