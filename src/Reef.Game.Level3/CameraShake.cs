using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level3;

/// <summary>
/// Shakes the camera after a crash; when the shake has run down the level goes on to its game-over display.
/// A designer's decrease factor of 0 or below would never let it end, so it counts down at the normal rate then.
/// </summary>
public sealed class CameraShake : MonoBehaviour
{
    const float NormalDecrease = 1f;

    /// <summary>The shaken object; the camera's own when none is set.</summary>
    public Transform? camTransform;

    /// <summary>Seconds left.</summary>
    public float shakeDuration;

    /// <summary>The designer's default reach of the shake, in world units.</summary>
    public const float DefaultAmount = 0.7f;

    public float shakeAmount = DefaultAmount;
    public float decreaseFactor = 1f;
    public Vector3 originalPos;
    public bool cameraShakeFlag;

    UIController uiController = null!;

    Transform Shaken => camTransform ??= transform;

    protected override void OnEnable()
    {
        originalPos = Shaken.localPosition;
        uiController = FindObjectOfType<UIController>()!;
    }

    public void ShakeCamera(float _shakeDuration)
    {
        // A second crash in the same moment must not take a shaken place for the resting one.
        if (!cameraShakeFlag)
            originalPos = Shaken.localPosition;
        cameraShakeFlag = true;
        shakeDuration = _shakeDuration;
    }

    protected override void Update()
    {
        if (!cameraShakeFlag)
            return;
        if (shakeDuration > 0f)
        {
            // Reduced motion keeps the shake's time before the game-over display, without the shaking.
            if (!Frame.ReducedMotion.On)
                Shaken.localPosition = originalPos + Rand.insideUnitSphere * shakeAmount;
            shakeDuration -= Time.deltaTime * (decreaseFactor > 0f ? decreaseFactor : NormalDecrease);
            return;
        }
        uiController.LoadGameover();
        shakeDuration = 0f;
        cameraShakeFlag = false;
        Shaken.localPosition = originalPos;
    }
}
