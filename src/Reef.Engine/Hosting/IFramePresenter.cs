namespace Reef.Engine.Hosting;

/// <summary>Draws the frame the engine just finished updating (the window), or nothing (headless).</summary>
public interface IFramePresenter
{
    void Present(GameEngine engine);
}
