using Client.Core;

namespace Client.Units;

/// <summary>The own character's services. So far it holds the movement control mode the gameplay settings choose.</summary>
public sealed partial class CharacterManager : SingletonScriptable<CharacterManager>
{
    /// <summary>The movement control mode; the on-screen joystick is used in mode 0 only.</summary>
    public int MovementType { get; private set; }

    public void SetMovementType(int value) => MovementType = value;
}
