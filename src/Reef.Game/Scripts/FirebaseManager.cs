using Reef.Engine.Objects;

/// <summary>Stand-in for the analytics manager until it is built: it takes the ring-total event and sends nothing yet.</summary>
public class FirebaseManager : MonoBehaviour
{
    public void Score(int score)
    {
    }
}
