using System.Globalization;
using Reef.Engine.Core;

namespace Level5;

/// <summary>
/// The tunnel game's own shop: its roster of rides, which are unlocked, the one in use, and the drops
/// they are bought with. Drops picked during a run are added up here and written to the store at game
/// over or when the level goes: a store write per drop would make garbage in the middle of play.
/// </summary>
public sealed class RideShop(Action createPlayer)
{
    public GameManager.PlayerInfo[] playerInfos = [];

    int unstoredDrops;

    public int CurrentPlayerIndex { get => TunnelStore.CurrentPlayerIndex; set => TunnelStore.CurrentPlayerIndex = value; }

    /// <summary>The stored drops total, with the drops of this run that are not written yet.</summary>
    public int DropsCollected
    {
        get => (int)Math.Min((long)TunnelStore.DropsCollected + unstoredDrops, int.MaxValue);
        set
        {
            TunnelStore.DropsCollected = value;
            unstoredDrops = 0;
        }
    }

    public string UnlockedPlayerInfos { get => TunnelStore.UnlockedPlayerInfos; set => TunnelStore.UnlockedPlayerInfos = value; }

    public void PickDrops(int amount) => unstoredDrops += amount;

    public void StoreDrops()
    {
        if (unstoredDrops != 0)
            DropsCollected = DropsCollected;
    }

    /// <summary>Readies the roster when the level starts; false (and the level stays inert) when there is none.</summary>
    public bool Open()
    {
        if (playerInfos.Length == 0)
        {
            Debug.LogError("There are no player infos!");
            return false;
        }
        if (playerInfos[0].locked)
        {
            Debug.LogWarning("The first player info cannot be locked!");
            playerInfos[0].locked = false;
        }
        SetSavedUnlockedPlayerInfos();
        KeepStoredPlayerInRoster();
        return true;
    }

    /// <summary>A stored runner the roster no longer has, or one not bought, falls back to the first.</summary>
    void KeepStoredPlayerInRoster()
    {
        var index = CurrentPlayerIndex;
        if (index >= 0 && index < playerInfos.Length && !playerInfos[index].locked)
            return;
        Debug.LogWarning($"Stored runner {index} is not in the roster or not unlocked; using runner 0.");
        CurrentPlayerIndex = 0;
    }

    /// <summary>Unlocks the runners of the stored list, or stores the scene's unlocked runners on a first start.</summary>
    public void SetSavedUnlockedPlayerInfos()
    {
        var saved = UnlockedPlayerInfos;
        if (saved.Length == 0)
        {
            var built = new System.Text.StringBuilder();
            for (var i = 0; i < playerInfos.Length; i++)
            {
                if (playerInfos[i].locked)
                    continue;
                if (i != 0)
                    built.Append(';');
                built.Append(i.ToString(CultureInfo.InvariantCulture));
            }
            UnlockedPlayerInfos = built.ToString();
            return;
        }
        List<string>? skipped = null;
        foreach (var piece in saved.Split(';'))
        {
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < playerInfos.Length)
                playerInfos[index].locked = false;
            else
                (skipped ??= []).Add(piece);
        }
        if (skipped is not null)
            Debug.LogWarning($"Skipped unlocked runners not in the roster: \"{string.Join(";", skipped)}\".");
    }

    /// <summary>The runner in use becomes <paramref name="index"/>, replacing the one on screen where it stands.</summary>
    public void SwapPlayer(int index)
    {
        if (index < 0 || index >= playerInfos.Length)
        {
            Debug.LogError("Player index out of range.");
            return;
        }
        CurrentPlayerIndex = index;
        createPlayer();
    }

    /// <summary>Buys a locked runner when the drops reach its price and puts it in use; false when it cannot be bought.</summary>
    public bool Buy(int index)
    {
        var info = playerInfos[index];
        if (!info.locked || DropsCollected < info.unlockAmount)
            return false;
        DropsCollected -= info.unlockAmount;
        SwapPlayer(index);
        UnlockedPlayerInfos += ";" + index.ToString(CultureInfo.InvariantCulture);
        info.locked = false;
        return true;
    }
}
