/*
 * Checks that a locale gives its language whatever its case, separator or encoding suffix, that
 * script or region tells the Chinese variants apart, and that unrecognised or empty text gives
 * "Unknown".
 */
namespace Pelnor.Engine.Tests;

public sealed class DeviceInfoTests
{
    [Theory]
    [InlineData("de", "German")]
    [InlineData("pt_BR.UTF-8", "Portuguese")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("iw", "Hebrew")]
    [InlineData("zh_TW", "Chinese Traditional")]
    [InlineData("zh-Hans-CN", "Chinese Simplified")]
    [InlineData("zh", "Chinese")]
    [InlineData("EN_gb", "English")]
    [InlineData("tlh", "Unknown")]
    [InlineData("C", "Unknown")]
    [InlineData("", "Unknown")]
    public void ALocaleNamesItsLanguage(string locale, string language) =>
        Assert.Equal(language, DeviceInfo.LanguageOf(locale));
}
