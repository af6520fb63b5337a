/*
 * Supplies shared strings as instance fields that are filled once, when the component is
 * constructed, and cannot be reassigned afterwards. The unlock keys and character names are read
 * from CharacterCatalog at that moment, so they keep the values the catalogue gave then; the rest
 * are literals. Singleton.TextManager hands out the instance and is filled in the root's Awake, so
 * reading the texts that way needs a root that is already awake.
 */
using Reef.Engine.Objects;

/// <summary>
/// The game's fixed texts: the menu's scene name, preference keys, character names, object tags and menu messages.
/// The levels' scene names come with their ids, the character names and keys from the character catalogue.
/// </summary>
public class TextManager : MonoBehaviour
{
    public readonly string FakeButtons = "KEEP PLAYING TO UNLOCK THIS ITEM";
    public readonly string FakePlayers = "KEEP PLAYING TO UNLOCK MORE PLAYERS";
    public readonly string FakeLevels = "KEEP PLAYING TO UNLOCK MORE LEVELS";
    public readonly string ComingSoon = "THIS GAME IS COMING SOON";
    public readonly string Close = "CLOSE";
    public readonly string Claim = "CLAIM";
    public readonly string ErrorConnection = "Error connecting to servers.'\n'Try again later";
    public readonly string RewardReady = "Your reward is ready";
    public readonly string NoReward = "No reward available";
    public readonly string Rings500 = "500 RINGS";
    /// <summary>
    /// SoundManager spells the same word in its own literal for the menu music path, so a change
    /// here does not reach that path.
    /// </summary>
    public readonly string MainMenuLevel = "MainMenu";
    public readonly string CollectMoreRings = "YOU NEED TO COLLECT MORE RINGS";
    /// <summary>
    /// PurchaseKey is nullable and the ! only silences the compiler: a catalogue entry without a
    /// key would put null here without an exception. Key fields run from character 2 to 6, the name
    /// fields below from 1 to 6.
    /// </summary>
    public readonly string UnlockPlayer2 = CharacterCatalog.ForNumber(2).PurchaseKey!;
    public readonly string UnlockPlayer3 = CharacterCatalog.ForNumber(3).PurchaseKey!;
    public readonly string UnlockPlayer4 = CharacterCatalog.ForNumber(4).PurchaseKey!;
    public readonly string UnlockPlayer5 = CharacterCatalog.ForNumber(5).PurchaseKey!;
    public readonly string UnlockPlayer6 = CharacterCatalog.ForNumber(6).PurchaseKey!;
    public readonly string ActivePlayer1 = CharacterCatalog.ForNumber(1).Name;
    public readonly string ActivePlayer2 = CharacterCatalog.ForNumber(2).Name;
    public readonly string ActivePlayer3 = CharacterCatalog.ForNumber(3).Name;
    public readonly string ActivePlayer4 = CharacterCatalog.ForNumber(4).Name;
    public readonly string ActivePlayer5 = CharacterCatalog.ForNumber(5).Name;
    public readonly string ActivePlayer6 = CharacterCatalog.ForNumber(6).Name;
    public readonly string MagnetReward = "magnetReward";
    public readonly string RayReward = "rayReward";
    public readonly string TimeReward = "timeReward";
    public readonly string HeartReward = "heartReward";
    public readonly string ActivePlayer = "activePlayer";
    public readonly string Bounds = "Bounds";
    public readonly string Enemy = "Enemy";
    /// <summary>
    /// Banana and Bananas are two separate values: string equality compares the whole text, case
    /// included, so neither matches the other.
    /// </summary>
    public readonly string Banana = "Banana";
    public readonly string Bananas = "Bananas";
    public readonly string Life = "Life";
    public readonly string Snail = "Snail";
    public readonly string Platform = "Platform";
    public readonly string MagnetButton = "Magnet Button";
    public readonly string TimeButton = "Time Button";
    public readonly string RayButton = "Ray Button";
    public readonly string SoundButton = "Sound Button";
    public readonly string WellDone = "Well Done";
    public readonly string TryAgain = "Try Again";
}
