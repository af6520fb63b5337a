using Reef.Engine.Objects;

/// <summary>Stand-in for the advertising manager until it is built, so the root can name it.</summary>
public class AdsManager : MonoBehaviour
{
}
