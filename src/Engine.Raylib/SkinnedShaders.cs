namespace Engine.Raylib;

/// <summary>
/// GLSL 330 vertex shader of skinned meshes: up to four bones per vertex from a bone-matrix
/// array (raylib's "vertexBoneIds", "vertexBoneWeights" and "boneMatrices" names, so raylib binds
/// them). The matrices take mesh space to world space; the fragment side is the lit shader's.
/// </summary>
internal static class SkinnedShaders
{
    public const int MaxBones = 64;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        uniform mat4 mvp;
        uniform mat4 boneMatrices[64];
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            mat4 skin = boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x
                      + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y
                      + boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z
                      + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
            vec4 world = skin * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(mat3(skin) * vertexNormal);
            fragPosition = world.xyz;
            gl_Position = mvp * world;
        }
        """;
}
