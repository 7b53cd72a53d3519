namespace Brightvale.Engine.Animation;

/// <summary>
/// A moment of a clip that calls a method by name on the behaviours of the animated object,
/// with one of its parameters when the method takes one (int, enum, float, string or object).
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float time;
    /// <summary>The method called.</summary>
    public string functionName = "";
    /// <summary>Passed to a method taking an int or an enum.</summary>
    public int intParameter;
    /// <summary>Passed to a method taking a float.</summary>
    public float floatParameter;
    /// <summary>Passed to a method taking a string.</summary>
    public string stringParameter = "";
    /// <summary>Passed to a method taking any other type.</summary>
    public object? objectReferenceParameter;
}
