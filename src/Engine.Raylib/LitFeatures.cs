namespace Engine.Raylib;

/// <summary>The optional stages of the lit fragment shader; each compiled variant holds only those it names.</summary>
[Flags]
internal enum LitFeatures
{
    None = 0,
    /// <summary>The terrain's four-layer blend.</summary>
    Splat = 1,
    /// <summary>Dissolve and rim light.</summary>
    Effects = 2,
    /// <summary>The post pass's colour grading, done in place.</summary>
    Grade = 4,
    All = Splat | Effects | Grade,
}
