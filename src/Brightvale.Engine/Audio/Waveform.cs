namespace Brightvale.Engine.Audio;

/// <summary>The shape of a generated tone.</summary>
public enum Waveform
{
    /// <summary>Round and soft.</summary>
    Sine,
    /// <summary>Hollow and bright.</summary>
    Square,
    /// <summary>Between the two.</summary>
    Triangle,
    /// <summary>Buzzy.</summary>
    Saw,
    /// <summary>Hiss (the pitch is ignored).</summary>
    Noise,
}
