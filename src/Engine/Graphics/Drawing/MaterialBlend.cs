namespace Engine;

/// <summary>How a material's colour meets what was drawn before it.</summary>
public enum MaterialBlend
{
    Opaque,

    /// <summary>Mixed by its alpha, drawn after the opaque surfaces from far to near.</summary>
    Alpha,

    /// <summary>Added to what is behind it (glows, flashes); alpha scales how much.</summary>
    Additive,
}
