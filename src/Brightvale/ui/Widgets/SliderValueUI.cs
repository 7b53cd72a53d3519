/*
 * Value reads and sets the pair, while the two change handlers copy an edit from one control to
 * the other and raise EventValueChanged. Numbers are written and read in the invariant culture, so
 * the decimal sign is a point on any device.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>Keeps a slider and a number field in step and forwards every change as one float.</summary>
public class SliderValueUI : Behaviour
{
    public Slider? Slider;
    public InputField? InputField;
    public SliderValueEvent EventValueChanged = new();

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public float Value
    {
        get
        {
            if (Slider) return Slider!.value;
            // Without a slider the field's text is used; unreadable text gives 0.
            if (InputField && TryRead(InputField!.text, out var v)) return v;
            return 0f;
        }
        set
        {
            // With a slider from 0 to 10, setting 12 writes 10 to both controls.
            var v = Slider ? Math.Clamp(value, Slider!.minValue, Slider.maxValue) : value;
            if (Slider) Slider!.value = v;
            if (InputField) InputField!.text = v.ToString(Invariant);
        }
    }

    public void OnSliderValueChanged(float inValue)
    {
        if (InputField) InputField!.text = inValue.ToString(Invariant);
        EventValueChanged.Invoke(inValue);
    }

    public void OnInputFieldValueChagned(string inValue)
    {
        // Half-typed text such as "-" is ignored, leaving the slider and the listeners alone.
        if (!TryRead(inValue, out var v)) return;
        if (Slider) Slider!.value = v;
        EventValueChanged.Invoke(v);
    }

    private static bool TryRead(string? inText, out float outValue) =>
        float.TryParse(inText, NumberStyles.Float, Invariant, out outValue);

    protected override void OnCloned(Component original, CloneContext context) => EventValueChanged = EventValueChanged.CopyForClone(context);
}
