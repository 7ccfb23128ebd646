using System.Numerics;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// One pooled damage number: it places itself over the unit, writes the digits into the quad's
/// shader vectors, shows its echo quads, then rises, punches, fades and goes back to its pool.
/// The life runs in the frame update with no tween or routine objects, so that a fight with
/// hundreds of numbers in the air makes no garbage.
/// </summary>
internal sealed class DamageComponent : Component
{
    public const float DamageOffsetY = 2.0f;
    public static float DamageMeldraTextScale = 0.25f;

    // Digit n of a number sits this far right of the one before it; the sum keeps the number centred.
    const float DigitWidth = 0.1625f;
    const float CentreOffset = -1.1625f;
    const float FadeStart = 0.75f;
    static readonly Vector4 NoDigits = new(-1f, -1f, -1f, -1f);

    MeshRenderer? _quadRenderer;
    MeshRenderer[] _childQuadsRenderer = [];
    TextMesh? _quadText;
    TextMesh?[] _childTexts = [];
    bool _initialized;
    Material? _quadMaterial;
    Material[] _childMaterials = [];
    Color _color;
    Color _artColor;
    int _shownEchoes;

    // The life under way; _lifetime 0 when none (a pooled number waiting for its next hit).
    float _lifetime;
    float _elapsed;
    Vector3 _origin;
    bool _punch;
    Vector3 _punchAmount;

    /// <summary>The quad's material copy; none before the first use.</summary>
    internal Material? QuadMaterial => _quadMaterial;

    internal IReadOnlyList<Material> ChildMaterials => _childMaterials;

    internal MeshRenderer? Quad => _quadRenderer;

    internal IReadOnlyList<MeshRenderer> ChildQuads => _childQuadsRenderer;

    /// <summary>The scale root: the main quad's parent.</summary>
    internal Transform? ScaleRoot => _quadRenderer?.Transform.Parent;

    /// <summary>Seconds left of the life under way; 0 once it is over.</summary>
    internal float Remaining => _lifetime > 0f ? _lifetime - _elapsed : 0f;

    // The quads are found by name, which the templates keep: "Scale/Quad" and its "Echo" children.
    protected override void OnCreated()
    {
        var quad = Transform.Find("Scale/Quad");
        _quadRenderer = quad?.GameObject.GetComponent<MeshRenderer>();
        _quadText = quad?.GameObject.GetComponent<TextMesh>();
        _artColor = _quadText?.Color ?? Color.White;
        var echoes = new List<MeshRenderer>();
        if (quad is not null)
            foreach (var child in quad.Children)
                if (child.GameObject.Name.StartsWith("Echo", StringComparison.Ordinal) && child.GameObject.GetComponent<MeshRenderer>() is { } echo)
                    echoes.Add(echo);
        _childQuadsRenderer = [.. echoes];
        _childTexts = Array.ConvertAll(_childQuadsRenderer, static r => r.GameObject.GetComponent<TextMesh>());
    }

    void Init()
    {
        if (_initialized)
            return;
        _initialized = true;
        _quadMaterial = _quadRenderer is null ? null : _quadRenderer.Material = new Material(_quadRenderer.Material);
        _childMaterials = Array.ConvertAll(_childQuadsRenderer, static r => r.Material = new Material(r.Material));
    }

    public void SetDamage(in DamageMeldra.DamageData data)
    {
        Init();
        Transform.Position = data.Position;
        CleanTween();
        if (ScaleRoot is { } root)
            root.LocalScale = new Vector3(DamageMeldraTextScale);
        _color = data.Color;
        if (data.TypeID < 0)
            SetDigits(data);
        else
            SetLabel(data);
        SetAlpha(1f);
        StartLife(data.Size);
    }

    void SetDigits(in DamageMeldra.DamageData data)
    {
        var (numberA, numberB, count) = EncodeDigits(data.Damage);
        float x = count * DigitWidth + CentreOffset;
        if (_quadRenderer is not null)
            _quadRenderer.Transform.LocalPosition = new Vector3(data.StartPosition.X + data.Move + x, data.StartPosition.Y, data.StartPosition.Z + data.Move);
        if (_quadMaterial is { } material)
        {
            material.SetColor(ShaderProperty.Color, data.Color);
            material.SetVector(ShaderProperty.NumberA, numberA);
            material.SetVector(ShaderProperty.NumberB, numberB);
        }
        string? text = _quadText is null && _childTexts.Length == 0 ? null : DigitText.Of(data.Damage);
        if (_quadText is not null)
            _quadText.Text = text!;
        _shownEchoes = 0;
        for (int i = 0; i < _childQuadsRenderer.Length; i++)
        {
            bool shown = i <= data.Additional;
            _childQuadsRenderer[i].GameObject.SetActive(shown);
            if (!shown)
                continue;
            _shownEchoes = i + 1;
            var echo = _childMaterials[i];
            echo.SetFloat(ShaderProperty.Alpha, 0.75f - 0.25f * i);
            echo.SetColor(ShaderProperty.Color, data.Color);
            echo.SetVector(ShaderProperty.NumberA, numberA);
            echo.SetVector(ShaderProperty.NumberB, numberB);
            if (_childTexts[i] is { } echoText)
            {
                echoText.Text = text!;
                echoText.Color = data.Color.WithAlpha(data.Color.A * (0.75f - 0.25f * i));
            }
        }
    }

    void SetLabel(in DamageMeldra.DamageData data)
    {
        if (_quadRenderer is not null)
            _quadRenderer.Transform.LocalPosition = new Vector3(data.StartPosition.X + data.Move, data.StartPosition.Y, data.StartPosition.Z + data.Move);
        // Labels from 2 up are drawn in their own art's colours.
        if (data.TypeID is 0 or 1)
            _quadMaterial?.SetColor(ShaderProperty.Color, data.Color);
        else
            _color = _artColor;
        _shownEchoes = 0;
        foreach (var echo in _childQuadsRenderer)
            echo.GameObject.SetActive(false);
    }

    /// <summary>The digits of <paramref name="damage"/> from the ones up, -1 where none (at most eight), and how many it has.</summary>
    internal static (Vector4 NumberA, Vector4 NumberB, int Count) EncodeDigits(int damage)
    {
        Span<float> slots = [-1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f];
        int count = 0;
        // The centring counts every digit, also those past the eighth that are not drawn.
        if (damage >= 1)
            for (int value = damage; value > 0; value /= 10, count++)
                if (count < 8)
                    slots[count] = value % 10;
        return (new Vector4(slots[0], slots[1], slots[2], slots[3]), new Vector4(slots[4], slots[5], slots[6], slots[7]), count);
    }

    void StartLife(float size)
    {
        _lifetime = size;
        _elapsed = 0f;
        _origin = Transform.Position;
        _punch = size > 1f;
        if (_quadRenderer is not null && _punch)
        {
            _quadRenderer.Transform.LocalScale = new Vector3(8f, 1f, 1f);
            _punchAmount = new Vector3(8f * size, size, size);
        }
        if (size <= 0f)
            Finish();
    }

    protected override void OnUpdate()
    {
        if (_lifetime <= 0f)
            return;
        _elapsed += Time.DeltaTime;
        float t = Math.Min(_elapsed / _lifetime, 1f);
        Transform.Position = _origin + new Vector3(0f, DamageOffsetY * t, 0f);
        if (_punch && _quadRenderer is not null)
            _quadRenderer.Transform.LocalScale = new Vector3(8f, 1f, 1f) + _punchAmount * Punch(t);
        if (t >= FadeStart)
        {
            float fade = 1f - (t - FadeStart) / (1f - FadeStart);
            SetAlpha(fade);
        }
        if (_elapsed >= _lifetime)
            Finish();
    }

    /// <summary>
    /// The punch of one swing (vibrato 1) that springs back with elasticity 2: the factor of the
    /// amount at t in [0, 1]; 0 at both ends.
    /// </summary>
    internal static float Punch(float t)
    {
        if (t <= 0f || t >= 1f)
            return 0f;
        float decay = (1f - t) * (1f - t);
        return MathF.Sin(t * MathF.PI * 2f) * decay;
    }

    // Main quad from full alpha, echo i from 1 - 0.3 i, both down to 0 over the last quarter of the life.
    void SetAlpha(float fade)
    {
        _quadMaterial?.SetFloat(ShaderProperty.Alpha, fade);
        if (_quadText is not null)
            _quadText.Color = _color.WithAlpha(_color.A * fade);
        if (_lifetime <= 0f || _elapsed < _lifetime * FadeStart)
            return;
        for (int i = 0; i < _shownEchoes; i++)
        {
            float alpha = (1f - 0.3f * i) * fade;
            _childMaterials[i].SetFloat(ShaderProperty.Alpha, alpha);
            if (_childTexts[i] is { } text)
                text.Color = _color.WithAlpha(_color.A * alpha);
        }
    }

    void Finish()
    {
        _lifetime = 0f;
        PoolManager.Despawn(GameObject, 0f);
    }

    /// <summary>Forgets the life under way; a reused number starts from its first step.</summary>
    void CleanTween()
    {
        _lifetime = 0f;
        _elapsed = 0f;
        _punch = false;
        if (_quadRenderer is not null)
            _quadRenderer.Transform.LocalScale = Vector3.One;
    }

    protected override void OnDisabled() => CleanTween();

    protected override void OnDestroyed()
    {
        _quadMaterial = null;
        _childMaterials = [];
    }
}
