using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Reef.Engine.Core;

/// <summary>
/// The threads that make content in the background (pictures painted, sounds synthesized): one fewer than
/// the machine has cores, so one is always left for the frame, and each below the frame's priority, so a
/// busy machine takes its time from them rather than from the frame. Work not started yet can be
/// cancelled; the threads never keep the process alive.
/// </summary>
public static class ContentWorkers
{
    /// <summary>Nice value the workers run at on Linux (the frame runs at 0; 19 is the lowest).</summary>
    const int LinuxNice = 10;

    static readonly Lazy<WorkerScheduler> scheduler = new(() => new WorkerScheduler(Count), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>How many workers there are: the cores but one, and at least one.</summary>
    public static int Count { get; } = Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>Runs <paramref name="work"/> on a worker; once <paramref name="token"/> is cancelled it no longer starts.</summary>
    public static Task<T> Run<T>(Func<T> work, CancellationToken token = default) =>
        Task.Factory.StartNew(work, token, TaskCreationOptions.DenyChildAttach, scheduler.Value);

    /// <inheritdoc cref="Run{T}(Func{T}, CancellationToken)"/>
    public static Task Run(Action work, CancellationToken token = default) =>
        Task.Factory.StartNew(work, token, TaskCreationOptions.DenyChildAttach, scheduler.Value);

    /// <summary>A fixed set of background threads taking work in the order it came.</summary>
    sealed class WorkerScheduler : TaskScheduler
    {
        readonly BlockingCollection<Task> queue = new();

        public WorkerScheduler(int count)
        {
            for (var i = 0; i < count; i++)
            {
                var thread = new Thread(Work)
                {
                    IsBackground = true,
                    Name = "content worker " + (i + 1),
                    Priority = ThreadPriority.BelowNormal,
                };
                thread.Start();
            }
        }

        public override int MaximumConcurrencyLevel => Count;

        void Work()
        {
            Lower();
            foreach (var task in queue.GetConsumingEnumerable())
                TryExecuteTask(task);
        }

        protected override void QueueTask(Task task) => queue.Add(task);

        // Whoever waits on the work waits for a worker: the frame's thread never runs it in its place.
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

        protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();
    }

    /// <summary>
    /// The runtime leaves thread priorities alone on Linux, where each thread has its own nice value: the
    /// worker raises its own (any user may lower a thread's priority).
    /// </summary>
    static void Lower()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetPriority(PriorityProcess, GetThreadId(), LinuxNice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An unusual C library: the worker runs at the frame's priority, still one core short of all.
        }
    }

    const int PriorityProcess = 0;

    [DllImport("libc", EntryPoint = "setpriority")]
    static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int GetThreadId();
}
