/*
 * Drives three float properties of a blur material, either at once or by a coroutine that blends
 * them over time. The Play methods end in the timed SetParam, which allows one blend at a time and
 * falls back to the immediate overload when it cannot animate. The current values live in the
 * material and are read back by GetParam, so a blend starts from whatever is showing.
 */
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>Turns a blur on an image on and off, at once or animated, through its material's "_Size", "_Iterator" and "_Avg".</summary>
public class BlurUIControl : Behaviour
{
    public UiMaterial? MaterialBlurUI;
    public Image? ImageTarget;
    public float Duration = 0.3f;
    public BlurUIParam ParamOn = new() { Size = 3f, Iterator = 4f, Avg = 1f };
    public BlurUIParam ParamOff = new();

    private Coroutine? _routine;

    public void PlayOn() => PlayOn(Duration);

    public void PlayOn(float inDuration)
    {
        // The blend starts from the material's present values, so they are put to off first to
        // make the blur always grow from nothing. PlayOff has no such step and fades from the
        // current strength.
        SetParam(ParamOff);
        SetParam(ParamOn, inDuration);
    }

    public void PlayOff() => PlayOff(Duration);

    public void PlayOff(float inDuration) => SetParam(ParamOff, inDuration);

    public void SetOff() => SetParam(ParamOff);

    public void SetParam(BlurUIParam inParam)
    {
        // The values are written into the material object itself, so anything else drawn with the
        // same one changes too.
        if (ImageTarget) ImageTarget!.material = MaterialBlurUI;
        if (MaterialBlurUI is null) return;
        MaterialBlurUI.SetFloat("_Size", inParam.Size);
        MaterialBlurUI.SetFloat("_Iterator", inParam.Iterator);
        MaterialBlurUI.SetFloat("_Avg", inParam.Avg);
    }

    public void SetParam(BlurUIParam inParam, float inDuration)
    {
        // The running blend is stopped first, or two coroutines would write different values to
        // the material. An inactive object cannot run a coroutine and a zero duration would be a
        // divisor in Blending, so both cases apply the values at once.
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
        if (inDuration <= 0 || !gameObject.activeInHierarchy)
        {
            SetParam(inParam);
            return;
        }
        _routine = StartCoroutine(Blending(inParam, inDuration));
    }

    private IEnumerator Blending(BlurUIParam inTarget, float inDuration)
    {
        var start = GetParam();
        var startTime = Time.time;
        var endTime = startTime + inDuration;
        while (Time.time < endTime)
        {
            // Linear blend: going from Size 0 to 3 over 0.3 seconds, 0.1 seconds in gives t = 1/3
            // and Size 1.
            var t = Math.Clamp((Time.time - startTime) / inDuration, 0f, 1f);
            SetParam(new BlurUIParam
            {
                Size = start.Size + (inTarget.Size - start.Size) * t,
                Iterator = start.Iterator + (inTarget.Iterator - start.Iterator) * t,
                Avg = start.Avg + (inTarget.Avg - start.Avg) * t,
            });
            yield return new WaitForEndOfFrame();
        }
        // The loop ends without having reached t = 1, so the target is applied exactly here.
        SetParam(inTarget);
        _routine = null;
    }

    public BlurUIParam GetParam() => MaterialBlurUI is null
        ? new BlurUIParam()
        : new BlurUIParam { Size = MaterialBlurUI.GetFloat("_Size"), Iterator = MaterialBlurUI.GetFloat("_Iterator"), Avg = MaterialBlurUI.GetFloat("_Avg") };
}
