namespace Brightvale.Framework.Renew;

/// <summary>How a listener shows a value: through its own targets, or by calling bound handlers.</summary>
public enum ENotifyMode
{
    BuiltIn = 0,
    Event = 1,
}
