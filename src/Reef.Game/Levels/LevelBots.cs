using Reef.Engine.Inputs;
using Reef.Engine.Scenes;

namespace Reef.Game.Levels;

/// <summary>Demo mode: hands the input to the bot of whichever level is showing, a fresh one each time a level loads.</summary>
internal sealed class LevelBots : IInputDriver
{
    string scene = "";
    IInputDriver? bot;

    public void Drive(ref InputFrame frame)
    {
        var active = SceneManager.GetActiveScene().name;
        if (active != scene)
        {
            scene = active;
            bot = LevelCatalog.ForScene(active)?.Bot?.Invoke();
        }
        bot?.Drive(ref frame);
    }
}
