using System.Numerics;
using Brightvale.Engine.Tweening;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Effects;

/// <summary>The motion of a cache's floating texts: move, punch, fade and sort order.</summary>
[Serializable]
public class FloatTextParam
{
    public Vector3 VectorMove = Vector3.Zero;
    public float DurationMove = 1f;
    public Ease EaseMove = Ease.OutQuad;
    public Vector3 VectorScale = Vector3.One;
    public float DurationScale;
    public int Vibrato = 10;
    public float Elasticity = 1f;
    public float DurationFade = 1f;
    public Ease EaseFade = Ease.OutQuad;
    public int SortOrderOffset = 1;
    public BaseUiPanel? ReferencePanel;

    public FloatTextParam() { }

    public FloatTextParam(FloatTextParam inOther) => SetParam(inOther);

    /// <summary>Copies the motion; the sort offset and the reference panel stay.</summary>
    public void SetParam(FloatTextParam inOther)
    {
        VectorMove = inOther.VectorMove;
        DurationMove = inOther.DurationMove;
        EaseMove = inOther.EaseMove;
        VectorScale = inOther.VectorScale;
        DurationScale = inOther.DurationScale;
        Vibrato = inOther.Vibrato;
        Elasticity = inOther.Elasticity;
        DurationFade = inOther.DurationFade;
        EaseFade = inOther.EaseFade;
    }

    /// <summary>How long a play lasts: the longest of the move, the fade and the punch.</summary>
    public float PlayDuration => Math.Max(DurationMove, Math.Max(DurationFade, DurationScale));
}
