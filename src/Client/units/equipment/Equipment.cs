using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// A worn item's model (weapon, armour piece, wings, pet): turns the item id and attribute byte
/// into the model's look (level glow, excellent and ancient marks, additive shader, item effects,
/// phantasm overlay, PK colour of wings), plays the model's own states and lets held books and
/// orbs float beside their owner.
/// </summary>
public sealed partial class Equipment : Component, ITemplateFields
{
    /// <summary>A material drawn with a level shader and its index among the model's materials.</summary>
    public sealed class LevelMaterial(int id, Material material)
    {
        public int ID { get; } = id;
        public Material Material { get; } = material;
    }

    /// <summary>A material of the model with the shader it had when collected.</summary>
    public readonly record struct StoredShader(Material Material, string ShaderName);

    public const string AdditiveShader = "Shader Graphs/ShaderLevel_Additive";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        // Every enabled item model, so that switching item effects off reaches all of them.
        public readonly HashSet<Equipment> Live = [];
    }

    static State S => ClientContext.Current.Get<State>();

    public byte Slot { get; set; }
    public ushort ID { get; set; }
    public byte Level { get; set; }
    public VisualEffectAttachment? VisualEffect { get; set; }

    bool _initialized;
    readonly List<LevelMaterial> _levelMaterials = [];
    readonly List<Material> _pkMaterials = [];
    readonly List<StoredShader> _shaderLevelMaterials = [];
    Renderer[]? _renderers;
    Animator? _animator;
    bool _storeMaterials = true;
    bool _isExcellent;
    bool _isAncient;
    bool _isAdditive;
    bool _isPhantasm;
    bool _startDone;
    string? _shader;

    public bool IsExcellent => _isExcellent;
    public bool IsAncient => _isAncient;
    public bool IsAdditive => _isAdditive;
    public bool IsPhantasm => _isPhantasm;
    public IReadOnlyList<LevelMaterial> LevelMaterials => _levelMaterials;
    public IReadOnlyList<Material> PKMaterials => _pkMaterials;
    public Animator? Animator => _animator;

    /// <summary>The content's fields; when it gives no renderers, every renderer of the model counts.</summary>
    public void Configure(Renderer[]? renderers = null, Animator? animator = null, bool storeMaterials = true)
    {
        _renderers = renderers;
        _animator = animator;
        _storeMaterials = storeMaterials;
    }

    /// <summary>Content fields: "shader", the shader the model's materials are drawn with (a level shader gives the glow).</summary>
    public void ReadFields(System.Text.Json.JsonElement fields, TemplateContext context) =>
        _shader = TemplateFields.OptionalString(fields, "shader");

    public void Init()
    {
        if (_initialized)
            return;
        _initialized = true;
        _renderers ??= [.. GameObject.GetComponentsInChildren<Renderer>(includeInactive: true).Where(static r => r is MeshRenderer)];
        if (_shader is { Length: > 0 } shader)
        {
            foreach (var renderer in _renderers)
            {
                if (renderer is not null)
                    renderer.Material.ShaderName = shader;
            }
        }
        _animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        CollectMaterials();
        if (_animator is not null)
            _animator.Speed = 0.25f;
    }

    // Renderers here carry one material each, so a material's index counts across the model's
    // renderers in their order: what a multi-material renderer's list index is elsewhere.
    void CollectMaterials()
    {
        _levelMaterials.Clear();
        _pkMaterials.Clear();
        _shaderLevelMaterials.Clear();
        if (!_storeMaterials || _renderers is null)
            return;
        int index = 0;
        foreach (var renderer in _renderers)
        {
            if (renderer is null || !renderer.IsAlive)
                continue;
            var material = renderer.Material;
            int id = index++;
            if (material.ShaderName is not { Length: > 0 } shader)
                continue;
            if (ShaderName.IsLevelShader(shader))
            {
                // A level shader's "_Color" is its glow; the surface colour the model came with moves to "_BaseColor".
                if (!material.HasProperty(ShaderProperty.BaseColor))
                    material.SetColor(ShaderProperty.BaseColor, material.Color);
                _levelMaterials.Add(new LevelMaterial(id, material));
            }
            else if (ShaderName.IsPKShader(shader))
                _pkMaterials.Add(material);
            _shaderLevelMaterials.Add(new StoredShader(material, shader));
        }
    }

    /// <summary>Gives the model its item's look; runs again on every rebuild of the slot.</summary>
    public void Build(ushort id, byte attributes, bool additive, bool phantasm)
    {
        Init();
        foreach (var stored in _shaderLevelMaterials)
            stored.Material.ShaderName = additive ? AdditiveShader : stored.ShaderName;
        Level = (byte)(attributes & 0x1F);
        ID = id;
        _isAdditive = additive;
        _isExcellent = (attributes & 0x20) != 0;
        _isAncient = (attributes & 0x40) != 0;
        _isPhantasm = phantasm;
        SetLevelEffect();
        SetPhantasmEffect();
        CreateEffects();
    }

    /// <summary>The look again, after <see cref="ID"/> and <see cref="Level"/> were set directly.</summary>
    public new void OnUpdate()
    {
        SetLevelEffect();
        SetPhantasmEffect();
    }

    public byte GetKind() => Client.Data.DatabaseManager.GetItemInfo(ID)?.Kind2 ?? 0;

    public void SetState(bool value) => GameObject.SetActive(value);

    protected override void OnStart()
    {
        if (_startDone)
            return;
        _startDone = true;
        Init();
        SetLevelEffect();
        SetPhantasmEffect();
    }

    protected override void OnEnabled()
    {
        S.Live.Add(this);
        BeginFollow();
    }

    protected override void OnDisabled()
    {
        S.Live.Remove(this);
        _isPhantasm = false;
        SetPhantasmEffect();
        RemoveVisualEffect();
        StopAllRoutines();
        _followRoutine = null;
        _followTarget = null;
        _followUnit = null;
    }

    protected override void OnDestroyed()
    {
        S.Live.Remove(this);
        RemoveEffects();
        ReturnPhantasm();
        RemoveVisualEffect();
        _levelMaterials.Clear();
        _pkMaterials.Clear();
        _shaderLevelMaterials.Clear();
    }

    internal static IReadOnlyCollection<Equipment> Live => S.Live;

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
