namespace Engine;

/// <summary>Finds the assets a template names (meshes, materials, textures, clips) — usually the content bundle loader.</summary>
public interface IAssetResolver
{
    T? Resolve<T>(string name) where T : class;
}
