namespace Engine;

/// <summary>Builds the objects of one numbered scene in code.</summary>
public interface ISceneBuilder
{
    int SceneId { get; }

    /// <summary>A readable name; the number is what loads it.</summary>
    string SceneName => $"Scene{SceneId}";

    void Build(Scene scene, SceneContext context);
}

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene (objects kept across loads survive).</summary>
    Single,

    /// <summary>Adds the scene next to those loaded.</summary>
    Additive,
}
