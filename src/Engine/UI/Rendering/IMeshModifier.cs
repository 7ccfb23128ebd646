namespace Engine.UI;

/// <summary>A component that changes the geometry of the graphic on its object (shadows, outlines, mirroring).</summary>
public interface IMeshModifier
{
    void ModifyMesh(GraphicMesh mesh);
}

/// <summary>Base of mesh effects: switching or changing one rebuilds its graphic's geometry.</summary>
public abstract class BaseMeshEffect : UIBehaviour, IMeshModifier
{
    /// <summary>The graphic on the same object, if any.</summary>
    protected Graphic? Graphic => RectTransform.Graphic;

    public abstract void ModifyMesh(GraphicMesh mesh);

    protected void SetDirty() => RectTransform.Graphic?.SetVerticesDirty();

    protected override void OnEnabled() => SetDirty();
    protected override void OnDisabled() => SetDirty();
}
