using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level4;

/// <summary>
/// One steering control: held down it steers the chosen character its way and shows itself pressed; let go,
/// it stops both directions. "Left Button" is the mirrored picture of "Right Button".
/// </summary>
public sealed class TapControls : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string LeftName = "Left Button";
    public const string RightName = "Right Button";

    const float Pressed = 0.8f;
    const float Rest = 0.9f;

    MovePlayerTapping? steering;

    bool IsLeft => gameObject.name == LeftName;

    MovePlayerTapping Steering => steering ??= ChosenSteering();

    static MovePlayerTapping ChosenSteering() =>
        GameObject.FindWithTag(Singleton.TextManager.ActivePlayer)!.GetComponent<ActivePlayer>()!.player.GetComponent<MovePlayerTapping>()!;

    protected override void Start() => steering = ChosenSteering();

    public void OnPointerDown(PointerEventData eventData)
    {
        var mirror = IsLeft ? -1f : 1f;
        transform.localScale = new Vector3(mirror * Pressed, Pressed, 1f);
        if (IsLeft)
            Steering.SetMoveLeft(true);
        else
            Steering.SetMoveRight(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Steering.SetMoveLeft(false);
        Steering.SetMoveRight(false);
        Release();
    }

    /// <summary>Back to the resting look.</summary>
    public void Release()
    {
        var mirror = IsLeft ? -1f : 1f;
        transform.localScale = new Vector3(mirror * Rest, Rest, 1f);
    }
}
