namespace Client.Core;

/// <summary>A record without members, kept for the sprite requests' family.</summary>
internal sealed class SpriteLoaderImage;
