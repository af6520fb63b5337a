using Reef.Engine.Objects;

/// <summary>Stand-in for the store review prompt until it is built, so the root can name it.</summary>
public class InAppReviewManager : MonoBehaviour
{
}
