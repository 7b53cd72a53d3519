/*
 * Numbers the stored frame rate choice; ApplyFps treats any value but 1 as 30.
 */
namespace Brightvale.Player.Options;

public enum EOptionFps
{
    Fps30 = 0,
    Fps60 = 1,
}
