using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Frame;

/// <summary>
/// A label that names the controls of the device the player last used ("Tap", "Press Space", "Press A"),
/// changing as soon as the player picks up another one.
/// </summary>
public sealed class ControlHint : MonoBehaviour
{
    public DeviceText text;
    public Text label = null!;

    InputDevice? shown;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    void Show()
    {
        var device = Input.lastDevice;
        if (device == shown)
            return;
        shown = device;
        label.text = text.For(device);
    }
}
