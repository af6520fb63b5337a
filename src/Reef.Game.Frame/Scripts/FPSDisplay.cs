using System.Globalization;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

/// <summary>A frame-time overlay in the lower right corner: the smoothed frame time and the frame rate it gives.</summary>
public class FPSDisplay : MonoBehaviour
{
    static readonly Color LabelColor = new(1.0f, 0.92156863f, 0.015686275f, 1.0f);

    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime;

    readonly GUIStyle style = new() { alignment = TextAnchor.LowerRight, fontStyle = FontStyle.Bold, normal = new GUIStyleState { textColor = LabelColor } };

    protected override void Update() => deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;

    protected override void OnGUI()
    {
        int w = Screen.width, h = Screen.height;
        style.fontSize = h * 4 / 100;
        var text = string.Format(CultureInfo.CurrentCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
        GUI.Label(new Rect(0, 0, w, h), text, style);
    }
}
