namespace Client.Units;

/// <summary>Shader-name tests by which item models sort their materials.</summary>
internal static class ShaderName
{
    public static bool IsLevelShader(string? shaderName) => shaderName?.Contains("Level", StringComparison.Ordinal) == true;

    public static bool IsPKShader(string? shaderName) => shaderName?.Contains("PK", StringComparison.Ordinal) == true;
}
