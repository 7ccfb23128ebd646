using System.Numerics;

namespace Client.Units;

/// <summary>How a creature of a model id is drawn: on the player skeleton or its own bones, with
/// which body model (none for figures built from class parts and the monster's items), and how high
/// the body sits.</summary>
internal readonly record struct CreatureModelRule(bool PlayerSkeleton, ushort BodyModel, Vector3 BodyOffset)
{
    public static CreatureModelRule For(ushort model) => model switch
    {
        200 => new(false, model, new Vector3(0f, 0.5f, 0f)),
        216 or 242 or 259 or 408 or 450 or 735 => new(false, model, new Vector3(0f, 1.5f, 0f)),
        14 or 15 or 16 or 55 or 56 or 767 or 768 or 769 => new(true, model, Vector3.Zero),
        34 or 229 or 247 or 249 or 257 or 258 or 371 or 375 or 414 or (>= 534 and <= 539) or 707 or (>= 841 and <= 844)
            or (>= 881 and <= 883) or 917 => new(true, WorldUnit.NoModel, Vector3.Zero),
        _ => new(false, model, Vector3.Zero),
    };

    /// <summary>Models drawn without a ground shadow.</summary>
    public static bool HasShadow(ushort model) => model is not ((>= 131 and <= 134) or 152 or (>= 204 and <= 209)
        or (>= 215 and <= 219) or 221 or 222 or 277 or 278 or 283 or 288);
}
