using Engine;

namespace Client.Core;

// The own character's footsteps while it moves: the step sound follows the ground, water or mount.
internal sealed partial class AudioManager
{
    Routine? _movementSoundRoutine;

    /// <summary>The unit whose footsteps play: the own character's, which the world holds.</summary>
    public static Func<IFootstepSource?> FootstepSource { get => S.FootstepSource ?? throw Hooks.NotSet("AudioManager.FootstepSource"); set => S.FootstepSource = value; }

    public bool IsMovementSoundPlaying => _movementSoundRoutine is { IsDone: false };

    public void BeginMovementSound()
    {
        if (_movementSoundRoutine is null)
            _movementSoundRoutine = StartRoutine(Footsteps());
    }

    public void EndMovementSound()
    {
        StopRoutine(_movementSoundRoutine);
        _movementSoundRoutine = null;
    }

    IEnumerator<Wait> Footsteps()
    {
        var unit = FootstepSource();
        if (unit is null)
        {
            _movementSoundRoutine = null;
            yield break;
        }
        if (!unit.IsSwiming)
            yield return MyUtil.WaitForSeconds(0.2f);
        while (unit.IsAlive)
        {
            if (unit.IsFlying() || unit.GetMovementSound() is MovementSound.None)
            {
                yield return Wait.NextFrame;
                continue;
            }
            var sound = unit.GetMovementSound();
            var (steps, stepTime) = sound switch
            {
                MovementSound.pSwim => (1, 0.8f),
                MovementSound.pHoof1 or MovementSound.pJog01 => (3, 0.2f),
                _ => (2, 0.4f),
            };
            for (int i = 0; i < steps; i++)
            {
                Play(sound.ToString());
                yield return MyUtil.WaitForSeconds(stepTime);
                sound = sound switch
                {
                    MovementSound.pHoof1 => MovementSound.pHoof2,
                    MovementSound.pHoof2 => MovementSound.pHoof3,
                    MovementSound.pJog01 => MovementSound.pJog02,
                    MovementSound.pJog02 => MovementSound.pJog03,
                    _ => sound,
                };
            }
        }
        _movementSoundRoutine = null;
    }
}
