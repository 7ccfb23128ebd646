namespace Client.Core;

/// <summary>The platforms an object of a scene is meant for.</summary>
[Flags]
public enum PlatformMask
{
    None = 0,
    Desktop = 1,
    Android = 2,
    iOS = 4,
    WebGL = 8,
    Editor = 16,
}
