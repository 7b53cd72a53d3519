namespace Brightvale.Modes.Oogui;

/// <summary>A contestant's cycle: about to order, waiting for the dish, eating it.</summary>
public enum EOoguiCustomerStatus
{
    Order = 0,
    Waiting = 1,
    Eating = 2,
}
