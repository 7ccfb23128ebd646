using System.Numerics;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>
/// A first-person test walker for going through a map scene by keyboard and mouse while building
/// it: walks on the ground with a capsule mover and falls off edges. Mouse look (<see cref="Rotate"/>)
/// is left to the authoring scene to call, so it can release the mouse when it needs the cursor.
/// </summary>
internal sealed class MapEditorDummy : Component
{
    [RequiredReference] public CharacterController characterController = null!;
    public float speed = 3f;
    // Absent while the authoring scene's walker has no figure to animate.
    public Animator? animator;
    [RequiredReference] public Transform cameraHolder = null!;
    public float mouseSensitivity = 2f;
    public float upLimit = -50f;
    public float downLimit = 50f;
    public float gravity = 9.87f;
    public float verticalSpeed;

    public void Wire(CharacterController controller, Transform holder, Animator? animation = null)
    {
        characterController = controller;
        cameraHolder = holder;
        animator = animation;
    }

    protected override void OnCreated()
    {
        Cursor.Locked = true;
        Cursor.Visible = false;
    }

    // The cursor belongs to whatever scene comes next.
    protected override void OnDestroyed()
    {
        Cursor.Locked = false;
        Cursor.Visible = true;
    }

    protected override void OnUpdate() => Move();

    public void Move()
    {
        float horizontal = AuthoringAxes.Get(Input, AuthoringAxes.Horizontal);
        float vertical = AuthoringAxes.Get(Input, AuthoringAxes.Vertical);
        float dt = Time.DeltaTime;
        verticalSpeed = characterController.IsGrounded ? 0f : verticalSpeed - gravity * dt;
        var motion = (Transform.Forward * vertical + Transform.Right * horizontal) * speed * dt
            + new Vector3(0f, verticalSpeed * dt, 0f);
        characterController.Move(motion);
    }

    public void Rotate()
    {
        float yaw = AuthoringAxes.Get(Input, AuthoringAxes.MouseX) * mouseSensitivity;
        float pitch = AuthoringAxes.Get(Input, AuthoringAxes.MouseY) * mouseSensitivity;
        var turn = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = turn with { Y = turn.Y - yaw };
        // The limits count downwards as positive; this engine tilts the view up for a positive
        // angle about x, so the holder's angle is the pitch negated.
        var holder = cameraHolder.LocalEulerAngles;
        float down = Math.Clamp(-Signed(holder.X) - pitch, upLimit, downLimit);
        cameraHolder.LocalEulerAngles = holder with { X = -down };
    }

    /// <summary>How far the view looks down, in degrees (negative: up).</summary>
    public float Pitch => -Signed(cameraHolder.LocalEulerAngles.X);

    /// <summary>An angle in degrees as −180..180, so that a pitch above the horizon reads as negative.</summary>
    static float Signed(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
