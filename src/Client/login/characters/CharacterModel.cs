using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Login;

/// <summary>
/// A character's figure on the character-list scenes: the shared player skeleton with the five body
/// parts of its base class bound to it by bone name, playing one action in a loop. The world's player
/// unit will take this place once it exists; until then these scenes need only a figure that stands,
/// turns, hides and plays its idle.
/// </summary>
internal sealed class CharacterModel
{
    public const string SkeletonFolder = "Player/", PartsFolder = "Player/SkinsNew/", SkeletonAsset = "player";
    public static readonly string[] PartNames = ["Helm", "Armor", "Pant", "Glove", "Boot"];

    /// <summary>The idle action of a figure on the shared skeleton.</summary>
    public const int IdleAction = 0;

    // Base classes drawn with the male figure: bits of this mask by base class.
    const int MaleClasses = 0x2C5B;

    CharacterModel(GameObject root, Animator animator, byte classId)
    {
        Root = root;
        Animator = animator;
        ClassId = classId;
    }

    public GameObject Root { get; }
    public Animator Animator { get; }

    /// <summary>The class id: base class in bits 4 to 7.</summary>
    public byte ClassId { get; }

    public int BaseClass => ClassId >> 4;

    /// <summary>Whether a base class is drawn with the male figure.</summary>
    public static bool IsMale(int baseClass) => baseClass is >= 0 and < 16 && (MaleClasses >> baseClass & 1) != 0;

    public static string PartAsset(int baseClass, int part) =>
        $"Base_{PartNames[part]}_{(IsMale(baseClass) ? "Male" : "Female")}_{baseClass}";

    /// <summary>
    /// The figure of a class id in <paramref name="scene"/>, or none when the skeleton's bundle is not
    /// loaded or its template has no animator. A missing body part leaves that part out.
    /// </summary>
    public static CharacterModel? Create(Scene scene, string name, byte classId)
    {
        var root = scene.CreateObject(name);
        if (AssetManager.LoadObjectAsset(AssetBundleID.PLAYER, SkeletonFolder, SkeletonAsset, false) is not { } skeleton
            || skeleton.GetComponent<Animator>() is not { } animator)
        {
            EngineObject.Destroy(root);
            return null;
        }
        skeleton.Transform.SetParent(root.Transform);
        int baseClass = classId >> 4;
        var bundle = AssetBundleID.GetCharacterBundle(baseClass);
        for (int part = 0; part < PartNames.Length; part++)
        {
            if (AssetManager.LoadObjectAsset(bundle, PartsFolder, PartAsset(baseClass, part), false) is not { } body)
                continue;
            body.Transform.SetParent(root.Transform);
            foreach (var skin in body.GetComponentsInChildren<SkinnedMeshRenderer>(true))
                skin.BindTo(animator);
        }
        return new CharacterModel(root, animator, classId);
    }

    public Vector3 Position
    {
        get => Root.Transform.Position;
        set => Root.Transform.Position = value;
    }

    // The scenes count turns from a figure facing +z, the way their camera looks; the figures' models face -z.
    const float ModelFront = 180f;

    /// <summary>Turns the figure about the vertical axis at once: 0 faces the way the camera looks, 180 faces the camera.</summary>
    public void Face(float degrees) => Root.Transform.LocalEulerAngles = new Vector3(0f, degrees + ModelFront, 0f);

    public bool Visible => Root.ActiveSelf;

    public void Show(bool show) => Root.SetActive(show);

    /// <summary>Plays a numbered action from its start; the skeleton's controller names them "Unk" + number.</summary>
    public void PlayAction(int action) => Animator.Play("Unk" + action, 0, 0f);

    public void Destroy() => EngineObject.Destroy(Root);
}
