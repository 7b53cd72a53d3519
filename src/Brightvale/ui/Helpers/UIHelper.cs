using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Helpers;

/// <summary>
/// Null-safe setters and getters for interface elements. A screen may pass a reference its
/// template never wired, or one whose object is gone: setters then do nothing and getters give
/// a neutral value, so screens need no checks of their own.
/// </summary>
public static partial class UIHelper
{
    // ---- active and enabled ----

    public static void SetActive(GameObject? inTarget, bool inOn)
    {
        if (inTarget) inTarget!.SetActive(inOn);
    }

    public static void SetActive(Component? inTarget, bool inOn)
    {
        if (inTarget) inTarget!.gameObject.SetActive(inOn);
    }

    /// <summary>The object's own active flag (not the hierarchy's).</summary>
    public static bool GetActive(GameObject? inTarget) => inTarget && inTarget!.activeSelf;

    public static bool GetActive(Component? inTarget) => inTarget && inTarget!.gameObject.activeSelf;

    public static void SetEnable(Behaviour? inTarget, bool inOn)
    {
        if (inTarget) inTarget!.enabled = inOn;
    }

    public static bool GetEnable(Behaviour? inTarget) => inTarget && inTarget!.enabled;

    /// <summary>Whether a button (or any control) takes taps.</summary>
    public static void SetInteractable(Selectable? inTarget, bool inOn)
    {
        if (inTarget) inTarget!.interactable = inOn;
    }

    public static bool GetInteractable(Selectable? inTarget) => inTarget && inTarget!.interactable;

    // ---- texts ----

    /// <summary>Sets a label's text; a stored "\n" (backslash, n) becomes a line break.</summary>
    public static void SetText(Text? inTarget, string? inText)
    {
        if (inTarget) inTarget!.text = ApplyTextRule(inText);
    }

    public static string GetText(Text? inTarget) => inTarget ? inTarget!.text ?? "" : "";

    /// <summary>Texts from tables write line breaks as the two characters backslash and n.</summary>
    internal static string ApplyTextRule(string? inText) =>
        string.IsNullOrEmpty(inText) ? inText ?? "" : inText.Replace("\\n", "\n", StringComparison.Ordinal);

    // ---- colours, sprites, fills ----

    public static void SetColor(Graphic? inTarget, Color inColor)
    {
        if (inTarget) inTarget!.color = inColor;
    }

    /// <summary>Sets the effect colour of an outline or shadow.</summary>
    public static void SetColor(Shadow? inTarget, Color inColor)
    {
        if (inTarget) inTarget!.effectColor = inColor;
    }

    public static Color GetColor(Graphic? inTarget) => inTarget ? inTarget!.color : Color.White;

    /// <summary>Sets the sprite; an absent sprite clears it.</summary>
    public static void SetSprite(Image? inTarget, Sprite? inSprite)
    {
        if (inTarget) inTarget!.sprite = inSprite;
    }

    /// <summary>Only the alpha of the image's colour changes.</summary>
    public static void SetAlpha(Image? inTarget, float inAlpha)
    {
        if (inTarget) inTarget!.color = inTarget.color.WithAlpha(inAlpha);
    }

    public static void SetAlpha(CanvasGroup? inTarget, float inAlpha)
    {
        if (inTarget) inTarget!.alpha = inAlpha;
    }

    public static void SetFillAmount(Image? inTarget, float inValue)
    {
        if (inTarget) inTarget!.fillAmount = inValue;
    }

    public static float GetFillAmount(Image? inTarget) => inTarget ? inTarget!.fillAmount : 0f;
}
