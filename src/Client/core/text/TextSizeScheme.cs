namespace Client.Core;

/// <summary>The text size classes a label can be given in the scene.</summary>
internal enum TextSizeScheme
{
    WindowTitle = 0,
    ButtonSimple = 1,
    ButtonComplex = 2,
}
