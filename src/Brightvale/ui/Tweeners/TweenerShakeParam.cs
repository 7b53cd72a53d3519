/*
 * Holds the settings of one shake; Clone copies them field by field into a new object and Set
 * overwrites an existing one the same way, so a field added here must also be added to both.
 */
namespace Brightvale.UI.Tweeners;

/// <summary>A shake of the anchored position.</summary>
[Serializable]
public class TweenerShakeParam
{
    public float Strength = 1f;
    public int Vibrato = 10;
    public float Randomness = 90f;
    public bool Snap;
    public bool Fade = true;
    public float Duration;

    public void Set(TweenerShakeParam inOther)
    {
        Strength = inOther.Strength;
        Vibrato = inOther.Vibrato;
        Randomness = inOther.Randomness;
        Snap = inOther.Snap;
        Fade = inOther.Fade;
        Duration = inOther.Duration;
    }

    public TweenerShakeParam Clone() =>
        new() { Strength = Strength, Vibrato = Vibrato, Randomness = Randomness, Snap = Snap, Fade = Fade, Duration = Duration };
}
