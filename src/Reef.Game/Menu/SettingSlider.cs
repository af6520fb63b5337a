using System.Numerics;
using Reef.Engine.Audio;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace MainMenu;

/// <summary>A volume of the settings panel: the bar shows the stored volume, and dragging it sets the volume, heard at once.</summary>
public sealed class SettingSlider : MonoBehaviour
{
    public AudioMix mix;
    public Scrollbar bar = null!;

    /// <summary>The coloured part of the track, as long as the volume is loud.</summary>
    public RectTransform fill = null!;

    protected override void Awake() => bar.onValueChanged.AddListener(Set);

    protected override void OnEnable()
    {
        var volume = Singleton.DataManager.GetVolume(mix);
        bar.SetValueWithoutNotify(volume);
        Show(volume);
    }

    void Set(float volume)
    {
        Singleton.DataManager.SetVolume(mix, volume);
        Show(volume);
    }

    void Show(float volume) => fill.anchorMax = new Vector2(volume, 1f);
}
