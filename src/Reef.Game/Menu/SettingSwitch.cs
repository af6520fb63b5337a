using Reef.Engine.Objects;

namespace MainMenu;

/// <summary>An on/off setting of the settings panel: a tap flips the stored setting, and the switch shows it whenever it is shown.</summary>
public sealed class SettingSwitch : MonoBehaviour
{
    /// <summary>The face shown while the setting is on, over the "off" face.</summary>
    public GameObject onFace = null!;
    public Func<bool> read = null!;
    public Action<bool> write = null!;

    protected override void OnEnable() => Show();

    public void Flip()
    {
        Singleton.SoundManager.ButtonTap();
        write(!read());
        Show();
    }

    void Show() => onFace.SetActive(read());
}
