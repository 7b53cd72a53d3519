/*
 * Clears any override so that the shipped setting is loaded, checks that it lists the languages in
 * enum order, and clears the override again even when an assertion fails.
 */
using Brightvale.Framework.Localization;

namespace Brightvale.Tests.Framework.Localization;

public class LocalizeSettingTests
{
    [Fact]
    public void TheShippedSettingEnablesEveryLanguage()
    {
        LocalizeSetting.Override(null);
        try
        {
            Assert.Equal(Enum.GetValues<ELanguage>(), LocalizeSetting.Instance.ActiveLanguages);
            Assert.True(LocalizeSetting.Instance.IsActive(ELanguage.Russian));
        }
        finally
        {
            LocalizeSetting.Override(null);
        }
    }
}
