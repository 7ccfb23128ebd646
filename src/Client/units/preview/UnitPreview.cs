using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// A figure shown in a window: a subject far outside every map, seen by a camera of its own that
/// draws into the window's picture. Camera and subject are active only while the preview is, and
/// a figure whose model never arrives leaves its placeholder up and says so.
/// </summary>
internal sealed class UnitPreview : Component
{
    /// <summary>How long a figure may stand as its placeholder before the preview says it cannot be shown.</summary>
    public const double FallbackDelay = 3.0;

    /// <summary>
    /// The server index of every preview figure: one no server gives, so a figure never counts as
    /// the own character (whose index is 0 as often as any other).
    /// </summary>
    public const uint PreviewId = UserManager.NoIndex - 1;

    [RequiredReference] Texture _target = null!;
    [RequiredReference] GameObject _fallback = null!;
    Vector3 _cameraPosition;
    Vector3 _subjectPosition;
    GameObject? _camera;
    GameObject? _subject;
    double? _placeholderSince;
    bool _awaitingSubject;

    public void Wire(Texture target, GameObject fallback, Vector3 cameraPosition, Vector3 subjectPosition)
    {
        _target = target;
        _fallback = fallback;
        _cameraPosition = cameraPosition;
        _subjectPosition = subjectPosition;
    }

    public Texture Target => _target;
    public GameObject? Camera => _camera;
    public GameObject? Subject => _subject;
    public WorldPlayer? Player => _subject?.GetComponent<WorldPlayer>();
    public Vector3 SubjectPosition => _subjectPosition;

    /// <summary>The picture shows the "cannot be shown" note instead of a figure.</summary>
    public bool ShowsFallback => _fallback.ActiveSelf;

    /// <summary>
    /// A copy of the player unit dressed as nobody, of the own class, standing idle with its weapons
    /// out and facing the camera; none when the built-in template cannot be made.
    /// </summary>
    public WorldPlayer? CreatePlayer(byte characterClass)
    {
        if (UnitTemplates.Instantiate(UnitTemplates.Player) is not { } root)
        {
            SetSubject(null);
            return null;
        }
        if (root.GetComponent<WorldPlayer>() is not { } player)
        {
            EngineObject.Destroy(root);
            SetSubject(null);
            return null;
        }
        player.ID = PreviewId;
        player.Init();
        player.SetPreview(true);
        player.SetClass(characterClass);
        player.SetVisibleStatus(true);
        // Alive before the idle: a unit that is not alive plays nothing, and the figure would keep its bind pose.
        player.IsLive = true;
        player.PlayIdle();
        player.LoadModel();
        player.SetDirection(180f, false);
        player.UpdateWeaponsOut(true);
        SetSubject(root);
        return player;
    }

    /// <summary>
    /// Takes the subject away until one loaded elsewhere arrives through <see cref="SetSubject"/>;
    /// the note shows only when it has not come in <see cref="FallbackDelay"/>.
    /// </summary>
    public void AwaitSubject()
    {
        SetSubject(null);
        _awaitingSubject = true;
        UpdateFallback();
    }

    /// <summary>Puts <paramref name="subject"/> (or nothing) in front of the camera; an earlier subject is destroyed.</summary>
    public void SetSubject(GameObject? subject)
    {
        EnsureCamera();
        _awaitingSubject = false;
        if (_subject is { } earlier && !ReferenceEquals(earlier, subject) && earlier.IsAlive)
            EngineObject.Destroy(earlier);
        _subject = subject;
        _placeholderSince = null;
        if (subject is not null)
        {
            subject.Transform.Position = _subjectPosition;
            subject.SetActive(IsActiveAndEnabled);
        }
        UpdateFallback();
    }

    /// <summary>Turns the subject by <paramref name="degrees"/>; a unit turns smoothly.</summary>
    public void Rotate(float degrees)
    {
        if (_subject is not { IsAlive: true } subject)
            return;
        if (subject.GetComponent<WorldUnit>() is { } unit)
        {
            unit.SetDirection(unit.LootAtDirection + degrees, true);
            return;
        }
        subject.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    }

    protected override void OnCreated() => EnsureCamera();

    protected override void OnEnabled() => SetActive(true);

    protected override void OnDisabled() => SetActive(false);

    protected override void OnDestroyed()
    {
        if (_camera is { IsAlive: true } camera)
            EngineObject.Destroy(camera);
        if (_subject is { IsAlive: true } subject)
            EngineObject.Destroy(subject);
        _camera = null;
        _subject = null;
    }

    protected override void OnUpdate() => UpdateFallback();

    void SetActive(bool active)
    {
        _camera?.SetActive(active);
        if (_subject is { IsAlive: true } subject)
            subject.SetActive(active);
        _placeholderSince = null;
    }

    void EnsureCamera()
    {
        if (_camera is not null)
            return;
        _camera = UnitPreviewCamera.Create(Name + "Camera", _target);
        _camera.Transform.Position = _cameraPosition;
        _camera.SetActive(IsActiveAndEnabled);
    }

    // A unit's placeholder stays up until its model is in place; a load that failed never takes it down.
    void UpdateFallback()
    {
        bool present = _subject is { IsAlive: true };
        bool waiting = present
            ? _subject!.GetComponent<WorldUnit>() is { InitialSoul: { IsAlive: true, ActiveSelf: true } }
            : _awaitingSubject;
        bool failed = !present;
        if (waiting)
        {
            double now = Runtime.Time.RealTime;
            _placeholderSince ??= now;
            failed = now - _placeholderSince.Value >= FallbackDelay;
        }
        else
            _placeholderSince = null;
        if (_fallback.ActiveSelf != failed)
            _fallback.SetActive(failed);
    }
}
