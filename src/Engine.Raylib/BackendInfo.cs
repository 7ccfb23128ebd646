/*
 * Holds the window backend's name as a compile-time constant.
 */
namespace Engine.Raylib;

internal static class BackendInfo
{
    public const string Name = "Raylib";
}
