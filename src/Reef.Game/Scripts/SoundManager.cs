/*
 * Supplies the component BootScene attaches under the service root, reached elsewhere through
 * Singleton.
 */
using Reef.Engine.Objects;

public class SoundManager : MonoBehaviour
{
}
