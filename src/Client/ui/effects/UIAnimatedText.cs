using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A floating text that removes itself after <see cref="Duration"/> seconds, or at once when clicked.</summary>
internal sealed class UIAnimatedText : UIBehaviour, IPointerClickHandler
{
    public float Duration = 2f;
    public Text? Text;

    protected override void OnStart() => Destroy(GameObject, Duration);

    public void OnPointerClick(PointerEventData eventData) => Destroy(GameObject);
}
