using Reef.Engine.Objects;

namespace Frame;

/// <summary>The "off" face of a sound button whose level switches the sound itself: it shows while the sound is off.</summary>
public sealed class SoundOffFace : MonoBehaviour
{
    public GameObject offFace = null!;

    protected override void OnEnable() => SoundFaces.Follow(Show, true, showNow: true);

    protected override void OnDisable() => SoundFaces.Follow(Show, false);

    void Show(bool soundOn) => offFace.SetActive(!soundOn);
}
