namespace Brightvale.Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>The clip's own setting.</summary>
    Default = 0,
    /// <summary>Plays once, then stops.</summary>
    Once = 1,
    /// <summary>Starts again.</summary>
    Loop = 2,
    /// <summary>Plays backward, then forward again.</summary>
    PingPong = 4,
    /// <summary>Holds the last pose and keeps playing.</summary>
    ClampForever = 8,
}
