using Reef.Engine.Timing;

/// <summary>
/// Asynchronous calls into the platform services. The game waits for their answers in timed sequences,
/// so every continuation runs on the main thread; a service that throws counts as a failed answer.
/// </summary>
internal static class ServiceCall
{
    public static Task<T> Start<T>(Func<Task<T>> call)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            return Task.FromException<T>(e);
        }
    }

    public static Task Start(Func<Task> call)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    /// <summary>A wait that ends when <paramref name="task"/> has finished, whichever way.</summary>
    public static WaitUntil Finished(Task task) => new(() => task.IsCompleted);

    /// <summary>Whether <paramref name="task"/> succeeded; a failure is taken note of so it is not reported again later.</summary>
    public static bool Succeeded(Task task)
    {
        _ = task.Exception;
        return task.IsCompletedSuccessfully;
    }
}
