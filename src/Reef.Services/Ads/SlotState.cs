/*
 * Stages of an advert slot; Idle stays first because new slots start at the default value.
 */
namespace Reef.Services.Ads;

public enum SlotState
{
    Idle,
    Loading,
    Ready,
    Showing,
}
