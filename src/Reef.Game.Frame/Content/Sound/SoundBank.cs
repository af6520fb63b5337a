using Reef.Engine.Audio;

namespace Reef.Game.Content.Sound;

/// <summary>
/// Every shared clip of the game by its resource path (the menu's music and the effects; each level brings its
/// own music on its catalogue entry), each made by its own recipe on first use. The recipes do not depend on one
/// another or on any shared state, so any of them can be made alone, in any order, on any thread.
/// </summary>
public static class SoundBank
{
    static readonly Dictionary<string, Func<AudioClip>> All = Build();

    public static IReadOnlyDictionary<string, Func<AudioClip>> Recipes => All;

    public static AudioClip Make(string path) =>
        All.TryGetValue(path, out var recipe) ? recipe() : throw new ArgumentException($"No sound is made for '{path}'.", nameof(path));

    static Dictionary<string, Func<AudioClip>> Build()
    {
        var recipes = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal);
        void Add(string path, Func<string, AudioClip> recipe) => recipes.Add(path, () => recipe(path));

        Add("Sounds/Music/MainMenu", MusicRecipes.MainMenu);

        Add("Sounds/FX/PauseGame", EffectRecipes.PauseGame);
        Add("Sounds/FX/Wrong", EffectRecipes.Wrong);
        Add("Sounds/FX/PickRing", EffectRecipes.PickRing);
        Add("Sounds/FX/GameOver", EffectRecipes.GameOver);
        Add("Sounds/FX/TapButton", EffectRecipes.TapButton);
        Add("Sounds/FX/PlayerExplotion", EffectRecipes.PlayerExplotion);
        Add("Sounds/FX/Fireworks", EffectRecipes.Fireworks);
        Add("Sounds/FX/UnlockFanfare", EffectRecipes.UnlockFanfare);
        Add("Sounds/FX/BubblesPlayerMoving", EffectRecipes.BubblesPlayerMoving);
        Add("Sounds/FX/WaterTap", EffectRecipes.WaterTap);
        Add("Sounds/FX/RingsDrop", EffectRecipes.RingsDrop);
        Add("Sounds/FX/PlayerHit", EffectRecipes.PlayerHit);
        Add("Sounds/FX/PickHeart", EffectRecipes.PickHeart);
        Add("Sounds/FX/CartoonFight", EffectRecipes.CartoonFight);
        Add("Sounds/FX/UpdateNumber", EffectRecipes.UpdateNumber);
        Add("Sounds/FX/LevelCompleted", EffectRecipes.LevelCompleted);
        Add("Sounds/FX/BubblePop", EffectRecipes.BubblePop);
        Add("Sounds/FX/BonusRingsFX", EffectRecipes.BonusRingsFX);
        Add("Sounds/FX/BricksSlideDown", EffectRecipes.BricksSlideDown);
        Add("Sounds/FX/CountDown", EffectRecipes.CountDown);
        Add("Sounds/FX/Beep", EffectRecipes.Beep);
        return recipes;
    }
}
