using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace MainMenu;

/// <summary>
/// The fish's speech bubble. Its appear animation ends by calling <see cref="Deactivate"/>; every refusal
/// in the menu speaks through <see cref="Say"/>.
/// </summary>
public class MainMenu_AnimateFishMessage : MonoBehaviour
{
    /// <summary>The bubble's text element is its second child.</summary>
    const int TextChild = 1;

    public void Deactivate() => gameObject.SetActive(false);

    /// <summary>
    /// Shows <paramref name="message"/> in <paramref name="bubble"/>; a bubble already showing is switched
    /// off first, so its appearance starts again with the new text.
    /// </summary>
    public static void Say(GameObject bubble, string message)
    {
        if (bubble.activeSelf)
            bubble.SetActive(false);
        bubble.transform.GetChild(TextChild).GetComponent<Text>()!.text = message;
        bubble.SetActive(true);
    }
}
