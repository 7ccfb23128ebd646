/*
 * Names the axes along which GrowIn's effect resizes an image.
 */
namespace Client.UI;

public enum Orientation
{
    Horizontal = 0,
    Vertical = 1,
    Both = 2,
}
