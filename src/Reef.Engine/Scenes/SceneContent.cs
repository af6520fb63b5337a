using Reef.Engine.Hosting;

namespace Reef.Engine.Scenes;

/// <summary>
/// Whether what the loaded scene shows and plays is made, so its frames draw it without waiting: its
/// pictures on the card (the window says) and the work it was told the scene needs (sounds being made);
/// never while a load is still to take effect.
/// A scene fades in once this holds (see <see cref="SceneManager.isContentReady"/>), so no frame waits for
/// content. Headless frames have no time budget and make what they use at once: there it always holds.
/// </summary>
public sealed class SceneContent
{
    readonly GameEngine engine;
    readonly List<Task> needed = new();

    internal SceneContent(GameEngine engine) => this.engine = engine;

    /// <summary>Work being done in the background that the next frames need done before they show the scene.</summary>
    public void Needs(Task work)
    {
        needed.RemoveAll(static t => t.IsCompleted);
        if (!work.IsCompleted)
            needed.Add(work);
    }

    public bool IsReady
    {
        get
        {
            if (engine.Presenter is not { } presenter)
                return true;
            if (engine.Scenes.HasPending)
                return false;
            needed.RemoveAll(static t => t.IsCompleted);
            return needed.Count == 0 && presenter.IsSceneReady(engine);
        }
    }
}
