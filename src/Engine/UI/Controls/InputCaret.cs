namespace Engine.UI;

/// <summary>The caret and selection of an input field, drawn over its label.</summary>
internal sealed class InputCaret : Graphic
{
    bool _shownBlink;

    internal InputField? Field { get; set; }

    public override Texture? MainTexture => null;

    protected override bool IsMeshStale() => Field is not null && Field.CaretBlinkVisible != _shownBlink;

    // The blink turns with time alone, with no setter to say so.
    protected override void OnUpdate()
    {
        if (IsMeshStale())
            SetVerticesDirty();
    }

    protected override void OnPopulateMesh(GraphicMesh mesh)
    {
        if (Field is null)
            return;
        _shownBlink = Field.CaretBlinkVisible;
        Field.PopulateCaret(mesh);
    }
}
