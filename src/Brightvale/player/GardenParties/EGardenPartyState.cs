namespace Brightvale.Player.GardenParties;

/// <summary>Where a garden party stands: not offered, offered, vendors away, rewards waiting.</summary>
public enum EGardenPartyState
{
    None = 0,
    Idle = 1,
    Running = 2,
    Reward = 3,
}
