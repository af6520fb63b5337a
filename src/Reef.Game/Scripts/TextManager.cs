/*
 * Holds strings as read-only instance fields set by their initialisers, with no methods and no
 * state that changes. Because the fields are neither const nor static, code reads them through an
 * instance of the component and cannot use them as case labels. Some values are display text and
 * others are identifiers, and both have the same type, so a rewording that is harmless in a
 * message can break a lookup that uses an identifier.
 */
using Reef.Engine.Objects;

/// <summary>The game's fixed texts: scene names, preference keys, character names, object tags and menu messages.</summary>
public class TextManager : MonoBehaviour
{
    public readonly string FakeButtons = "KEEP PLAYING TO UNLOCK THIS ITEM";
    public readonly string FakePlayers = "KEEP PLAYING TO UNLOCK MORE PLAYERS";
    public readonly string FakeLevels = "KEEP PLAYING TO UNLOCK MORE LEVELS";
    public readonly string ComingSoon = "THIS GAME IS COMING SOON";
    public readonly string FirstDay = "firstDay";
    public readonly string Close = "CLOSE";
    public readonly string Claim = "CLAIM";
    public readonly string ErrorConnection = "Error connecting to servers.'\n'Try again later";
    public readonly string RewardReady = "Your reward is ready";
    public readonly string NoReward = "No reward available";
    /// <summary>
    /// Has no underscore, unlike GamePlayLevel2, whose value is "Level_2"; the two strings do not
    /// compare equal.
    /// </summary>
    public readonly string Level2 = "Level2";
    public readonly string Rings500 = "500 RINGS";
    /// <summary>
    /// All lower case, unlike camel-case values such as "firstDay"; a case-sensitive lookup for
    /// "totalRings" would miss it.
    /// </summary>
    public readonly string TotalRings = "totalrings";
    public readonly string MainMenuLevel = "MainMenu";
    public readonly string GamePlayLevel1 = "Level_1";
    public readonly string GamePlayLevel2 = "Level_2";
    public readonly string GamePlayLevel3 = "Level_3";
    public readonly string GamePlayLevel4 = "Level_4";
    public readonly string GamePlayLevel5 = "Level_5";
    public readonly string GamePlayLevel6 = "Level_6";
    public readonly string CollectMoreRings = "YOU NEED TO COLLECT MORE RINGS";
    /// <summary>
    /// These strings start at 2: the first player has none, although the ActivePlayer names below
    /// run from 1 to 6.
    /// </summary>
    public readonly string UnlockPlayer2 = "unlockPlayer2";
    public readonly string UnlockPlayer3 = "unlockPlayer3";
    public readonly string UnlockPlayer4 = "unlockPlayer4";
    public readonly string UnlockPlayer5 = "unlockPlayer5";
    public readonly string UnlockPlayer6 = "unlockPlayer6";
    public readonly string ActivePlayer1 = "Monkey";
    public readonly string ActivePlayer2 = "Dino";
    public readonly string ActivePlayer3 = "Dog";
    public readonly string ActivePlayer4 = "Ninja";
    public readonly string ActivePlayer5 = "Santa";
    public readonly string ActivePlayer6 = "Zombie";
    public readonly string SoundState = "soundState";
    public readonly string MagnetReward = "magnetReward";
    public readonly string RayReward = "rayReward";
    public readonly string TimeReward = "timeReward";
    public readonly string HeartReward = "heartReward";
    /// <summary>
    /// Without a number this is the separate string "activePlayer", not one of the character names.
    /// </summary>
    public readonly string ActivePlayer = "activePlayer";
    public readonly string Bounds = "Bounds";
    public readonly string Enemy = "Enemy";
    /// <summary>
    /// Differs from the next value only by the final "s", so an exact comparison keeps the two
    /// apart but a prefix test would not.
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
