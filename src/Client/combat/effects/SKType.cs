namespace Client.Combat;

/// <summary>Where a skill effect is placed: the first three stay in world space, the others ride on the caster.</summary>
internal enum SKType
{
    Projectile = 0,
    Area = 1,
    Target = 2,
    Source = 3,
    SourceRoot = 4,
    RightHand = 5,
    LeftHand = 6,
}
