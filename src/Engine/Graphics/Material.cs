using System.Numerics;

namespace Engine;

/// <summary>
/// How a surface is drawn: a shader by name ("Standard" is lit, "Unlit" is not; the backend
/// maps names it does not know to "Standard"), a colour, a main texture and further named
/// properties. The names "_Color" and "_MainTex" are the colour and main texture.
/// </summary>
public sealed class Material
{
    public const string StandardShader = "Standard";
    public const string UnlitShader = "Unlit";
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, Vector4> _vectors = new();
    readonly Dictionary<string, Texture?> _textures = new();
    Color _color = Color.White;
    Texture? _mainTexture;
    string _shader;
    MaterialBlend? _blend;
    MaterialSurface _surface;
    int _surfaceVersion = -1;

    public Material(string shaderName = StandardShader)
    {
        _shader = shaderName;
        Name = shaderName;
    }

    /// <summary>A copy with its own property values (what a renderer's own material is).</summary>
    public Material(Material source)
    {
        _shader = source._shader;
        Name = source.Name;
        _color = source._color;
        _mainTexture = source._mainTexture;
        RenderQueue = source.RenderQueue;
        _blend = source._blend;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._vectors) _vectors[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }

    public string Name { get; set; }

    public string ShaderName
    {
        get => _shader;
        set { _shader = value ?? StandardShader; Version++; }
    }

    public Color Color
    {
        get => _color;
        set { _color = value; Version++; }
    }

    public Texture? MainTexture
    {
        get => _mainTexture;
        set { _mainTexture = value; Version++; }
    }

    /// <summary>Draw order class: below 2500 opaque, from 2500 transparent (drawn after, far to near).</summary>
    public int RenderQueue { get; set; } = OpaqueQueue;

    public bool IsTransparent => RenderQueue >= 2500 || _color.A < 0.999f || _blend is MaterialBlend.Alpha or MaterialBlend.Additive
        || (_blend is null && _shader.Contains("Additive", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// How the surface meets what is behind it. Unless set, shaders named "...Additive..." add
    /// light, transparent materials blend by alpha and the rest are opaque.
    /// </summary>
    public MaterialBlend Blend
    {
        get => _blend ?? (_shader.Contains("Additive", StringComparison.OrdinalIgnoreCase) ? MaterialBlend.Additive
            : IsTransparent ? MaterialBlend.Alpha : MaterialBlend.Opaque);
        set { _blend = value; Version++; }
    }

    internal bool BlendChosen => _blend is not null;

    /// <summary>The drawing values read from the named properties, read again only after a change.</summary>
    public MaterialSurface Surface
    {
        get
        {
            if (_surfaceVersion != Version)
            {
                _surface = MaterialSurface.Read(this);
                _surfaceVersion = Version;
            }
            return _surface;
        }
    }

    /// <summary>Grows with every change.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value) { _floats[name] = value; Version++; }
    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetVector(string name, Vector4 value) { _vectors[name] = value; Version++; }
    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetColor(string name, Color value)
    {
        if (name == "_Color")
            Color = value;
        else
            SetVector(name, new Vector4(value.R, value.G, value.B, value.A));
    }

    public Color GetColor(string name)
    {
        if (name == "_Color")
            return Color;
        var v = GetVector(name);
        return _vectors.ContainsKey(name) ? new Color(v.X, v.Y, v.Z, v.W) : Color.White;
    }

    public void SetTexture(string name, Texture? value)
    {
        if (name == "_MainTex")
            MainTexture = value;
        else
        {
            _textures[name] = value;
            Version++;
        }
    }

    public Texture? GetTexture(string name) => name == "_MainTex" ? MainTexture : _textures.GetValueOrDefault(name);

    public bool HasProperty(string name) =>
        name is "_Color" or "_MainTex" || _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);
}
