using Reef.Engine.Objects;

namespace Level5;

/// <summary>A ring flying from a picked drop to the ring counter; one that has not arrived after 3 s is gone.</summary>
public sealed class RingPrefab : MonoBehaviour
{
    const float LifeSeconds = 3f;

    protected override void OnEnable() => Invoke(Finish, LifeSeconds);

    public void Finish() => Destroy(gameObject);
}
