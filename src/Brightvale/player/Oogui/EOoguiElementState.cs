namespace Brightvale.Player.Oogui;

/// <summary>Where a contest stage's draw stands: never shown, drawn and waiting to be played, or played to its end.</summary>
public enum EOoguiElementState
{
    None = 0,
    Playing = 1,
    Finish = 2,
}
