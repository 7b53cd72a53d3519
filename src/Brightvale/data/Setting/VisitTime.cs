using Brightvale.Framework.Clock;

namespace Brightvale.Data.Setting;

/// <summary>A daily window on the local clock; windows do not cross midnight.</summary>
[Serializable]
public class VisitTime
{
    public int StartHour;
    public int StartMinute;
    public int EndHour;
    public int EndMinute;

    /// <summary>Today (game clock, local) at the start hour and minute.</summary>
    public DateTime GetStartTime() => DateTimeHelper.Now.Date.AddHours(StartHour).AddMinutes(StartMinute);

    /// <summary>Today (game clock, local) at the end hour and minute.</summary>
    public DateTime GetEndTime() => DateTimeHelper.Now.Date.AddHours(EndHour).AddMinutes(EndMinute);

    /// <summary>Whether the moment lies inside the window on its own day, both ends included.</summary>
    public bool Contains(DateTime inLocalNow)
    {
        var day = inLocalNow.Date;
        var start = day.AddHours(StartHour).AddMinutes(StartMinute);
        var end = day.AddHours(EndHour).AddMinutes(EndMinute);
        return start <= inLocalNow && inLocalNow <= end;
    }
}
