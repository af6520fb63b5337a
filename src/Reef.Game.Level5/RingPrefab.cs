using Reef.Engine.Objects;

namespace Level5;

/// <summary>
/// A ring flying from a picked drop to the ring counter; one that has not arrived after 3 s is gone. The
/// rings are pooled, so "gone" is switched off, ready for the next drop.
/// </summary>
public sealed class RingPrefab : MonoBehaviour
{
    const float LifeSeconds = 3f;

    Action? finish;

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(finish ??= Finish, LifeSeconds);
    }

    public void Finish() => gameObject.SetActive(false);
}
