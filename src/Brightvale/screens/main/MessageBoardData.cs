using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;

namespace Brightvale.Screens.Main;

/// <summary>One message of the main page's ticker.</summary>
public class MessageBoardData
{
    public string Id = "";
    public bool UseLocalizeKey;
    public string LocalizeKey = "";
    public object?[] LocalizeParams = [];
    public string Message = "";

    /// <summary>Sprite name in the icon atlas; empty for none.</summary>
    public string Icon = "";

    public bool UseDefaultEndTime = true;

    /// <summary>Local game time at which the message is gone.</summary>
    public DateTime EndTime;

    /// <summary>Local game time at which the message starts to fade.</summary>
    public DateTime FadeTime;

    public float FadeSeconds;

    /// <summary>Appends a live countdown to the end time.</summary>
    public bool TickTime;

    /// <summary>Replaces the shown messages with the same id.</summary>
    public bool IsUnique;

    /// <summary>Never fades nor ends; only removing it by id takes it away.</summary>
    public bool Infinite;

    public bool CalculateProduce;

    public string GetMessage() => UseLocalizeKey ? LocalizeManager.Localize(LocalizeKey, LocalizeParams) : Message;

    public double SecondsToEnd => Infinite ? 0 : Math.Max(0, (EndTime - DateTimeHelper.Now).TotalSeconds);

    public double SecondsToFade => Infinite ? 0 : Math.Max(0, (FadeTime - DateTimeHelper.Now).TotalSeconds);
}
