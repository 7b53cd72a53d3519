namespace Brightvale.UI.Widgets;

/// <summary>The three values of the blur material.</summary>
[Serializable]
public class BlurUIParam
{
    public float Size;
    public float Iterator;
    public float Avg;
}
