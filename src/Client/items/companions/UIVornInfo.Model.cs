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

    // The camera backs off along its view until the model's largest side fits the field of view.
    void Frame(SkinnedMeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh)
            return;
        var local = mesh.Bounds;
        var size3 = local.Size * Vector3.Abs(renderer.Transform.LossyScale);
        float size = MathF.Max(size3.X, MathF.Max(size3.Y, size3.Z));
        if (_preview.Camera?.GetComponent<Camera>() is not { } camera)
            return;
        float half = MathF.Tan(camera.FieldOfView * DegreesToHalfRadians);
        if (size <= 0f || half <= 0f)
            return;
        float distance = size * 0.5f + 2f * size / (2f * half);
        var centre = renderer.Transform.TransformPoint(local.Center);
        // The preview's camera keeps its turn towards the figure, so it is not reset after moving.
        camera.Transform.Position = centre - distance * camera.Transform.Forward;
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
