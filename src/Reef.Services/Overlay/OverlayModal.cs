using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Reef.Services.Overlay;

/// <summary>
/// A card above the game that holds the game's input while it is open: a canvas over a dimmed backdrop
/// that takes every press, surviving scene loads.
/// </summary>
public sealed class OverlayModal
{
    Canvas? canvas;

    public bool IsOpen => canvas is not null;

    /// <summary>Opens the modal (closing any earlier one of this instance) and gives the canvas to build on.</summary>
    /// <param name="back">What the back key answers (see <see cref="ModalGuard"/>); none where an answer is needed.</param>
    /// <param name="deafSeconds">Seconds of real time the new card ignores presses.</param>
    public Canvas Open(string name, int sortingOrder, float backdropAlpha, Action? back = null, float deafSeconds = ModalGuard.DeafSeconds)
    {
        Close();
        canvas = OverlayKit.Canvas(name, sortingOrder);
        canvas.gameObject.AddComponent<FocusScope>();
        OverlayKit.Backdrop(canvas, backdropAlpha);
        var shield = OverlayKit.Canvas(name + " Shield", sortingOrder + 1);
        OverlayKit.Backdrop(shield, 0f);
        var guard = canvas.gameObject.AddComponent<ModalGuard>();
        guard.shield = shield.gameObject;
        guard.back = back;
        guard.deafSeconds = deafSeconds;
        GameEngine.Current.Input.BeginCapture();
        return canvas;
    }

    public void Close()
    {
        if (canvas is null)
            return;
        EngineObject.Destroy(canvas.gameObject);
        canvas = null;
        GameEngine.Current.Input.EndCapture();
    }
}
