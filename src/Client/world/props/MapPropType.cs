namespace Client.World;

/// <summary>The kinds of map props; <see cref="Max"/> is their count.</summary>
public enum MapPropType
{
    Object = 0,
    Effect = 1,
    Grass = 2,
    Max = 3,
}
