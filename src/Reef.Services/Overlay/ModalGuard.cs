using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Reef.Services.Overlay;

/// <summary>
/// Keeps a card that just appeared from taking a press meant for what was under the finger: a clear cover
/// above it takes every press for its first moments, while it zooms in. After that the back key gives
/// the card's own "no" answer from its first frame, where it has one: a key is never a stray finger.
/// </summary>
public sealed class ModalGuard : MonoBehaviour
{
    /// <summary>Seconds of real time a new card ignores presses, unless it says otherwise.</summary>
    public const float DeafSeconds = 0.5f;

    float elapsed;

    /// <summary>Seconds of real time this card ignores presses.</summary>
    public float deafSeconds = DeafSeconds;

    /// <summary>The clear cover over the card, gone once the card listens.</summary>
    public GameObject? shield;

    /// <summary>What the back key means on this card; nothing where the card needs an answer.</summary>
    public Action? back;

    public bool Listening => elapsed >= deafSeconds;

    protected override void Update()
    {
        if (!Listening)
        {
            elapsed += Time.unscaledDeltaTime;
            if (Listening)
                DropShield();
        }
        // The game's input is held while the card is open; the card reads the keys underneath.
        if (back is not null && GameEngine.Current.Input.KeyDown(KeyCode.Escape))
            back();
    }

    protected override void OnDestroy() => DropShield();

    void DropShield()
    {
        if (shield is not null)
            Destroy(shield);
        shield = null;
    }
}
