using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Units;
using Engine;

namespace Client.Items;

// The companion's model before the panel's camera: loaded per companion, framed from its size,
// turned by the rotate buttons, and the place where the upgrade and evolution effects burst.
internal sealed partial class UIVornInfo
{
    internal const string ModelFolder = "Pet/";
    internal const string EffectFolder = "Effect/";
    internal const string UpgradeEffect = "VornUpgrade";
    internal const string EvolveEffect = "VornEvolve";
    static readonly Vector3 ModelRotation = new(0f, -215f, 0f);
    const float TurnSpeed = 10f;
    const float DegreesToHalfRadians = 0.008726646f;
    // The share of the picture's height (or width) the companion fills.
    const float FillShare = 0.8f;
    // Companions are mostly dark furs and stones: a lighter ground than the figures' sets them off.
    static readonly Color Backdrop = new(0.3f, 0.33f, 0.4f);

    public void HandleLoadVorn(GameObject? instance, AsyncData? payload)
    {
        bool wanted = payload is VornAsync request && request.ID == _itemId;
        bool awaited = wanted && _window.IsOpen && _model is null;
        var renderer = instance?.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
        if (instance is null || !awaited || renderer is null)
        {
            PoolManager.Despawn(instance, 0f);
            // The model could not be made: the picture says so rather than staying blank.
            if (awaited)
                ShowUnavailable();
            return;
        }
        float scale = DatabaseManager.GetVornScale(_itemId);
        var transform = instance.Transform;
        if (_holder is { IsAlive: true } holder)
            transform.SetParent(holder.Transform, keepWorld: false);
        if (scale != -1f)
            transform.LocalScale = new Vector3(scale);
        _model = instance;
        transform.LocalEulerAngles = ModelRotation;
        transform.Position = ModelPosition;
        Frame(renderer);
    }

    // The camera backs off along its view until the model's box, as drawn, fills most of the picture: its height
    // within the field of view, its width within the picture's, with room to turn.
    void Frame(SkinnedMeshRenderer renderer)
    {
        if (_preview.Camera?.GetComponent<Camera>() is not { } camera || _model is not { } model)
            return;
        var boxes = model.GetComponentsInChildren<MeshRenderer>(includeInactive: false).Where(r => r.Mesh is not null)
            .Select(Client.World.RendererBounds.Of).DefaultIfEmpty(Client.World.RendererBounds.Of(renderer)).ToList();
        var min = boxes.Select(b => b.Min).Aggregate(Vector3.Min);
        var max = boxes.Select(b => b.Max).Aggregate(Vector3.Max);
        var size = max - min;
        float half = MathF.Tan(camera.FieldOfView * DegreesToHalfRadians);
        float aspect = MathF.Max(camera.Aspect, 0.1f);
        if (half <= 0f || size.Y <= 0f)
            return;
        // Turned a little, a long model shows its length: the width it may take is kept in between.
        float wide = MathF.Max(size.X, 0.75f * MathF.Max(size.X, size.Z));
        float distance = MathF.Max(size.Y * 0.5f / (FillShare * half), wide * 0.5f / (FillShare * half * aspect)) + size.Z * 0.5f;
        camera.BackgroundColor = Backdrop;
        // The preview's camera keeps its turn towards the figure, so it is not reset after moving.
        camera.Transform.Position = (min + max) * 0.5f - distance * camera.Transform.Forward;
    }

    public void HandleClickRotate(bool left)
    {
        if (_model is null)
            return;
        float yaw = _model.Transform.LocalEulerAngles.Y + (left ? -_rotationForce : _rotationForce);
        var target = Quaternion.CreateFromYawPitchRoll(yaw % 360f * MathF.PI / 180f, 0f, 0f);
        if (_turn is not null)
            StopRoutine(_turn);
        _turn = StartRoutine(Turn(target));
    }

    IEnumerator<Wait> Turn(Quaternion target)
    {
        if (_model is null)
            yield break;
        while (_model is { } model && MathF.Abs(Quaternion.Dot(model.Transform.LocalRotation, target)) < 0.99999f)
        {
            model.Transform.LocalRotation = Quaternion.Slerp(model.Transform.LocalRotation, target, MathF.Min(1f, Time.DeltaTime * TurnSpeed));
            yield return Wait.NextFrame;
        }
        if (_model is { } done)
            done.Transform.LocalRotation = target;
        _turn = null;
    }

    /// <summary>Bursts an effect at the model; without a model shown there is nowhere to show it.</summary>
    void ShowEffect(string asset)
    {
        if (_model is not { } model)
            return;
        RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, EffectFolder, asset, new AsyncData { Position = model.Transform.Position });
    }

    // The preview shows its figure through one holder that stays while models come and go, so a
    // model returns to its pool; without a holder the preview says the companion cannot be shown.
    void EnsureHolder()
    {
        if (_holder is { IsAlive: true })
            return;
        _holder = new GameObject("VornModel");
        _preview.SetSubject(_holder);
    }

    void ShowUnavailable()
    {
        _preview.SetSubject(null);
        _holder = null;
    }

    void ReleaseModel()
    {
        if (_model is { } model)
            PoolManager.Despawn(model, 0f);
        _model = null;
    }
}
