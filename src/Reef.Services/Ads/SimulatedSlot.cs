namespace Reef.Services.Ads;

/// <summary>One advert slot of the simulator: a request fills or fails after its load time.</summary>
public sealed class SimulatedSlot(string adUnit, AdSlotSettings settings)
{
    float remaining;

    public string AdUnit { get; } = adUnit;

    public AdSlotSettings Settings { get; } = settings;

    public SlotState State { get; private set; }

    /// <summary>The advert the slot filled with, while it is ready or showing.</summary>
    public HouseAdvert? Advert { get; private set; }

    /// <summary>Starts a request unless one is under way or an advert waits.</summary>
    public void Request()
    {
        if (State != SlotState.Idle)
            return;
        State = SlotState.Loading;
        remaining = Settings.LoadSeconds;
    }

    /// <summary>Counts the load time down; true when the request has just been answered.</summary>
    public bool LoadElapsed(float seconds)
    {
        if (State != SlotState.Loading)
            return false;
        remaining -= seconds;
        return remaining <= 0f;
    }

    public void Fill(HouseAdvert advert)
    {
        Advert = advert;
        State = SlotState.Ready;
    }

    public void Show() => State = SlotState.Showing;

    public void Clear()
    {
        Advert = null;
        State = SlotState.Idle;
    }
}
