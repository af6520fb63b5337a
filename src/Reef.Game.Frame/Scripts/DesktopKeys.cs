using System.Globalization;
using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

/// <summary>
/// The keys every desktop game answers in every scene: M switches the sound (the very setting of the sound
/// controls), F11 or Alt+Enter switches full screen, F12 saves a picture of the screen into the data
/// folder's screenshots and tells its name.
/// </summary>
public class DesktopKeys : MonoBehaviour
{
    public const string ScreenshotFolder = "screenshots";

    protected override void Update()
    {
        var data = Singleton.DataManager;
        if (Input.GetKeyDown(KeyCode.M))
            data.ChangeSoundState();
        var altEnter = (Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt)) && Input.GetKeyDown(KeyCode.Return);
        if (altEnter)
            Reef.Engine.Hosting.GameEngine.Current.Input.ConsumeKey(KeyCode.Return);
        if (Input.GetKeyDown(KeyCode.F11) || altEnter)
            data.SetFullScreen(!Screen.fullScreen);
        if (Input.GetKeyDown(KeyCode.F12))
            TakeScreenshot();
    }

    static void TakeScreenshot()
    {
        var folder = Path.Combine(Application.persistentDataPath, ScreenshotFolder);
        var stamp = "reef-" + Clock.now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var name = stamp + ".png";
        for (var n = 2; File.Exists(Path.Combine(folder, name)); n++)
            name = stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
        ScreenCapture.CaptureScreenshot(Path.Combine(folder, name), saved =>
            Singleton.ToastManager.ShowToastMessage(saved ? "Screenshot saved\n" + name : "The screenshot could not be saved.", warning: !saved));
    }
}
