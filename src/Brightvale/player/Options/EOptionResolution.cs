/*
 * Numbers the stored resolution choice, which UpdateResolutionSetting turns into scales 0.33, 0.66
 * and 1.
 */
namespace Brightvale.Player.Options;

public enum EOptionResolution
{
    Low = 0,
    Middle = 1,
    High = 2,
}
