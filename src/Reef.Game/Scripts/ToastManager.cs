/*
 * Supplies a component with no state or behaviour of its own, which BootScene attaches under the
 * service root.
 */
using Reef.Engine.Objects;

public class ToastManager : MonoBehaviour
{
}
