namespace Reef.Engine.Hosting;

/// <summary>Draws the frame the engine just finished updating (the window), or nothing (headless).</summary>
public interface IFramePresenter
{
    void Present(GameEngine engine);

    /// <summary>Whether everything the last loaded scene holds can be drawn now, with nothing still being made for it.</summary>
    bool IsSceneReady(GameEngine engine) => true;
}
