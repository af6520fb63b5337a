/*
 * Holds what one sequence needs between steps: CoroutineScheduler records the current wait here
 * when a routine yields and reads it back to decide when to go on.
 */
using System.Collections;
using Reef.Engine.Objects;

namespace Reef.Engine.Timing;

/// <summary>The handle of a running timed sequence; stop it with <see cref="MonoBehaviour.StopCoroutine"/>.</summary>
public sealed class Coroutine : YieldInstruction
{
    /// <summary>
    /// Innermost nested routine on top; the sequence is over once the last one is popped.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new(2);

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal MonoBehaviour Owner { get; }
    internal WaitKind Wait { get; set; }
    internal double ResumeAt { get; set; }
    internal int MinFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Coroutine? Awaited { get; set; }

    public bool IsDone { get; internal set; }
}
