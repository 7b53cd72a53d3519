/*
 * Holds the settings that TweenerPunchUI passes to DoPunchScale.
 */
using System.Numerics;

namespace Brightvale.UI.Tweeners;

/// <summary>A scale punch.</summary>
[Serializable]
public class TweenerPunchParam
{
    /// <summary>
    /// The default is a punch of no size, so it must be set for movement to show.
    /// </summary>
    public Vector3 Punch = Vector3.Zero;
    public float Duration = 1f;
    public int Vibrato = 10;
    public float Elasticity = 1f;

    public void Set(TweenerPunchParam inOther)
    {
        Punch = inOther.Punch;
        Duration = inOther.Duration;
        Vibrato = inOther.Vibrato;
        Elasticity = inOther.Elasticity;
    }

    public TweenerPunchParam Clone() => new() { Punch = Punch, Duration = Duration, Vibrato = Vibrato, Elasticity = Elasticity };
}
