namespace Brightvale.Data.Talk;

/// <summary>A conversation background: a picture, a colour, a camera anchor, or none.</summary>
[Serializable]
public class TalkBackground
{
    public ETalkBackground Type;

    /// <summary>A picture-atlas sprite (Picture) or an HTML colour text (Color); not read for the others.</summary>
    public string Value = "";

    /// <summary>
    /// Whether two backgrounds are the same, so the second is not played again: both missing, or both there
    /// with one type and either one value or the type None.
    /// </summary>
    public static bool IsEqual(TalkBackground? inA, TalkBackground? inB)
    {
        if (inA is null || inB is null) return inA is null && inB is null;
        if (inA.Type != inB.Type) return false;
        return inA.Type == ETalkBackground.None || string.Equals(inA.Value, inB.Value, StringComparison.Ordinal);
    }

    public void SetData(TalkBackground? inOther)
    {
        if (inOther is null) return;
        Type = inOther.Type;
        Value = inOther.Value;
    }

    public TalkBackground Clone()
    {
        var copy = new TalkBackground();
        copy.SetData(this);
        return copy;
    }
}
